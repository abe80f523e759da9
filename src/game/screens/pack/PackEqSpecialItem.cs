using System.Globalization;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The passive row of the pack's detail panel; hidden for a piece without one.</summary>
[BundleType]
public sealed class PackEqSpecialItem : Component
{
    public const string TextPrefix = "elf_";

    public LanguageText? tips;

    public void SetData(uint elf)
    {
        if (elf == 0)
        {
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.SetActive(true);
        tips?.SetLang(TextPrefix + elf.ToString(CultureInfo.InvariantCulture));
    }
}
