using System.Globalization;
using Pinebrake.Engine;

namespace Pinebrake.Game;

public sealed partial class PetMediator
{
    /// <summary>Lines 1 to 3 show their value a hundredfold; line 4 shows it as it is; line 5 stays hidden.</summary>
    private const int ScaledLines = 3;
    private const int FilledLines = 4;
    private const float LineScale = 100f;
    private const string NumberFormat = "G7";
    private const string Percent = "%";
    private const uint PlainStat = 1;
    private const uint RatioStat = 2;

    /// <summary>Opens the detail panel for a pet from grid <paramref name="pos"/>, with the buttons that grid allows.</summary>
    public void ShowPetDetails(PetConfig cfg, int pos, PetVO? vo)
    {
        var panel = view?.m_FightPanel;
        if (view == null || panel == null)
            return;
        panel.SetActive(true);
        var tips = panel.Transform.Find(PetView.TipsPath)?.SceneObject;
        switch (pos)
        {
            case BattlePosition:
                Show(view.m_FightPanelFight, false);
                Show(view.m_FightPanelRest, true);
                tips?.SetActive(false);
                break;
            case OwnedPosition:
                Show(view.m_FightPanelFight, true);
                Show(view.m_FightPanelRest, false);
                tips?.SetActive(false);
                break;
            case CataloguePosition:
                Show(view.m_FightPanelFight, false);
                Show(view.m_FightPanelRest, false);
                tips?.SetActive(true);
                break;
        }
        if (panel.Transform.Find(PetView.HeadIconPath)?.SceneObject.GetComponent<Image>() is { } head)
            head.Sprite = Stockroom.GetSprite(cfg.petHead);
        ButtonBinding.Rebind(view.m_FightPanelClose, () => panel.SetActive(false));
        ButtonBinding.Rebind(view.m_FightPanelFight, () => Fight(cfg, vo));
        ButtonBinding.Rebind(view.m_FightPanelRest, () => OnRest(cfg, vo));
        ShowDetail(cfg);
    }

    /// <summary>Fills the stat lines from the pet's bonus text.</summary>
    public void ShowDetail(PetConfig cfg)
    {
        var details = view?.m_FightPanelDetails?.Transform;
        if (details == null)
            return;
        for (int line = 1; line <= PetView.LineCount; line++)
            details.Find(PetView.LinePrefix + line.ToString(CultureInfo.InvariantCulture))?.SceneObject.SetActive(false);
        var parts = Parts(cfg);
        for (int i = 0; i < parts.Length && i < FilledLines; i++)
        {
            if (Read(parts[i]) is not { } stat)
                continue;
            var (id, value) = stat;
            var line = details.Find(PetView.LinePrefix + (i + 1).ToString(CultureInfo.InvariantCulture));
            if (line == null)
                continue;
            line.SceneObject.SetActive(true);
            var status = StatusConfig.Get(id);
            line.SceneObject.GetComponent<LanguageText>()?.SetLang(status.name);
            var label = line.Find(PetView.LineValuePath)?.SceneObject.GetComponent<Text>();
            if (StatLine(status.Type, value, scaled: i < ScaledLines) is { } shown && label != null)
                label.Value = shown;
        }
    }

    /// <summary>A stat line's value: a plain stat as a number, a ratio followed by "%"; lines 1 to 3 a hundredfold. Null for
    /// another stat type, whose label keeps what it showed.</summary>
    public static string? StatLine(uint type, float value, bool scaled)
    {
        float shown = scaled ? value * LineScale : value;
        return type switch
        {
            PlainStat => shown.ToString(NumberFormat, CultureInfo.InvariantCulture),
            RatioStat => shown.ToString(NumberFormat, CultureInfo.InvariantCulture) + Percent,
            _ => null,
        };
    }

    /// <summary>The ';' parts of a bonus text, its double quotes dropped.</summary>
    private static string[] Parts(PetConfig cfg) => cfg.property.Replace("\"", "", StringComparison.Ordinal).Split(';');

    /// <summary>The stat id and value of one part; none for a part of fewer than two fields or of stat 0.</summary>
    private static (uint Id, float Value)? Read(string part)
    {
        var fields = part.Split(',');
        if (fields.Length < 2)
            return null;
        uint id = uint.Parse(fields[0], NumberStyles.Integer, CultureInfo.InvariantCulture);
        if (id == 0)
            return null;
        return (id, float.Parse(fields[1], NumberStyles.Float, CultureInfo.InvariantCulture));
    }

    private static void Show(Button? button, bool shown) => button?.SceneObject.SetActive(shown);
}
