using System.Globalization;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The auto-cast panel: a switch kept in the player record, and offers of auto-cast time for diamonds.</summary>
/// <remarks>Nothing casts by itself: the switch is only stored, and the bought time is used up only by the offline earnings.</remarks>
[BundleType]
public sealed class AutoUseSkillUI : Component
{
    /// <summary>The tuning parameter listing the offers: "seconds,price" pairs separated by ";".</summary>
    public const string OffersParameter = "AutoCasting";

    private const char OfferSeparator = ';';
    private const char FieldSeparator = ',';
    private const int OfferFields = 2;

    /// <summary>The second toggle that mirrors the switch.</summary>
    public Toggle? autoUseSkill;

    /// <summary>The panel's switch.</summary>
    public Toggle? stateTg;

    /// <summary>The template of one offer row, kept inactive.</summary>
    public SceneObject? item;

    /// <summary>The offer rows made from the template, in offer order.</summary>
    [NotStored] public readonly List<SceneObject> items = new();

    // The switch's handler goes on in code: a toggle carries no stored bindings.
    protected override void OnCreated() => stateTg?.OnValueChanged.AddListener(_ => AutoUseSkill());

    protected override void OnActivated()
    {
        Clear();
        if (stateTg != null)
            stateTg.IsOn = Global.PlayerVO.isAutoUseSkill;
        if (!ParameterConfig.GetDictionary().TryGetValue(OffersParameter, out var offers))
        {
            Log.Warning($"no {OffersParameter} parameter: the auto-cast panel offers nothing");
            return;
        }
        foreach (var offer in offers.value.Replace("\"", "", StringComparison.Ordinal).Split(OfferSeparator))
        {
            var fields = offer.Split(FieldSeparator);
            if (fields.Length == OfferFields)
                CreateItem(ConfigItems.ParseFloat(fields[0]), ConfigItems.ParseUInt(fields[1]));
        }
    }

    /// <summary>Opens the panel; the HUD's auto-cast button calls it.</summary>
    public void Open() => SceneObject.SetActive(true);

    /// <summary>Closes the panel.</summary>
    public void Close() => SceneObject.SetActive(false);

    /// <summary>Destroys every offer row.</summary>
    public void Clear()
    {
        foreach (var row in items)
            row.Destroy();
        items.Clear();
    }

    /// <summary>Adds one offer row of <paramref name="time"/> seconds for <paramref name="price"/> diamonds.</summary>
    public void CreateItem(float time, uint price)
    {
        if (item == null)
            return;
        var template = item.Transform;
        var row = SceneObject.Instantiate(item, template.Parent);
        row.Name = item.Name + items.Count.ToString(CultureInfo.InvariantCulture); // rows by number: item0, item1, ...
        row.SetActive(true);
        row.Transform.LocalPosition = template.LocalPosition;
        row.Transform.LocalRotation = template.LocalRotation;
        row.Transform.LocalScale = template.LocalScale;
        row.GetComponent<AutoUseSkillItem>()?.Show(time, price);
        items.Add(row);
    }

    /// <summary>The switch changed: the mirror follows and the record keeps the new state.</summary>
    public void AutoUseSkill()
    {
        bool on = stateTg?.IsOn ?? false;
        if (autoUseSkill != null)
            autoUseSkill.IsOn = on;
        Global.PlayerVO.isAutoUseSkill = on;
    }
}
