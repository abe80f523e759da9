/*
 * Turns fight results into floating texts. Each Show method picks wording, size and colour, and
 * ShowText places the result at the actor's position in the HUD style that fits.
 */
using System.Globalization;
using Pinebrake.Engine;

namespace Pinebrake.Game;

public sealed partial class Hero
{
    /// <summary>
    /// A key that Language.LanguageStr resolves, not the text shown.
    /// </summary>
    private const string DodgeText = "name_1108";
    private const string CritText = "name_1107";
    private const string HealMark = "+";
    private const int TargetTextSize = 50;
    private const int OwnTextSize = 55;

    /// <summary>A floating number: the ceiling of the amount, without decimals.</summary>
    public static string Amount(float value) => MathF.Ceiling(value).ToString("0", CultureInfo.InvariantCulture);

    private static void ShowDodge(Actor target) =>
        ShowText(Language.LanguageStr(DodgeText), TargetTextSize, GameConstant.dodgeColor, target, crit: false);

    /// <summary>
    /// Damage of 12.3 shows as the crit label followed directly by 13, since Amount rounds up; this
    /// is the one caller that asks for the critical style.
    /// </summary>
    private static void ShowCrit(Actor target, float damage) =>
        ShowText(Language.LanguageStr(CritText) + Amount(damage), TargetTextSize, GameConstant.attackHitColor, target, crit: true);

    /// <summary>
    /// A heal of 0.2 reads "+1": rounding up keeps small positive amounts from showing as 0.
    /// </summary>
    private void ShowHeal(float blood) => ShowText(HealMark + Amount(blood), OwnTextSize, GameConstant.addHP, this, crit: false);

    private void ShowDamageTaken(float damage) => ShowText(Amount(damage), OwnTextSize, GameConstant.attackDmgColor, this, crit: false);

    private void ShowSkillDamageTaken(float damage) => ShowText(Amount(damage), OwnTextSize, GameConstant.skillDmgColor, this, crit: false);

    /// <summary>A floating text over <paramref name="at"/> in the main HUD's normal or critical style.</summary>
    private static void ShowText(string content, int size, Colour colour, Actor at, bool crit)
    {
        // If no MainProxy is registered under that name, the text is silently dropped.
        if (GameFacade.Instance.RetrieveProxy(MainProxy.NAME) is MainProxy proxy)
            UIMgr.HUD(content, size, colour, at.Transform.Position, crit ? proxy.HUDCrit : proxy.HUDNormal);
    }
}
