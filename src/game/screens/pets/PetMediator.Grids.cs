using System.Collections;
using System.Globalization;
using Pinebrake.Engine;

namespace Pinebrake.Game;

public sealed partial class PetMediator
{
    /// <summary>Where the detail panel was opened from: a fighting pet, a resting pet, or the catalogue.</summary>
    public const int BattlePosition = 0;
    public const int OwnedPosition = 1;
    public const int CataloguePosition = 2;

    /// <summary>The last digit of a catalogue row's id; records of other digits are pets she can own.</summary>
    private const char CatalogueDigit = '0';

    private const string WidthMessage = "宠物列表宽度：";

    private void FillBattle() => Fill(view?.m_BattleGrid, BattleItems, OwnedPets(fighting: true), BattlePosition, grey: false);

    private void FillOwned() => Fill(view?.m_AlreadyOwnedGrid, AlreadyOwnedItems, OwnedPets(fighting: false), OwnedPosition, grey: false);

    private void FillCatalogue() => Fill(view?.m_NotOwnedGrid, NotOwnedItems, Catalogue(), CataloguePosition, grey: true);

    /// <summary>Whether the id is a family's catalogue row.</summary>
    public static bool IsCatalogueId(uint id) => id.ToString(CultureInfo.InvariantCulture)[^1] == CatalogueDigit;

    private static IEnumerable<(PetConfig Cfg, PetVO? Vo)> OwnedPets(bool fighting)
    {
        foreach (var pet in Global.HeroVO.pets)
        {
            if (!IsCatalogueId(pet.id) && pet.unlock && pet.isFight == fighting)
                yield return (PetConfig.Get(pet.id), pet);
        }
    }

    private static IEnumerable<(PetConfig Cfg, PetVO? Vo)> Catalogue()
    {
        foreach (var row in PetConfig.GetDictionary().Values)
        {
            if (IsCatalogueId(row.id))
                yield return (row, null);
        }
    }

    private void Fill(SceneObject? grid, List<SceneObject> list, IEnumerable<(PetConfig Cfg, PetVO? Vo)> entries, int pos, bool grey)
    {
        ClearList(list);
        if (grid == null)
            return;
        var template = grid.Transform.Find(PetView.ItemTemplatePath)
            ?? throw new InvalidOperationException($"{grid.Transform.Path} has no cell template {PetView.ItemTemplatePath}");
        foreach (var (cfg, vo) in entries)
        {
            var copy = SceneObject.Instantiate(template.SceneObject, template.Parent);
            // Named by its pet, so that each cell can be told apart.
            copy.Name = template.SceneObject.Name + "_" + cfg.id.ToString(CultureInfo.InvariantCulture);
            copy.Transform.LocalPosition = template.LocalPosition;
            copy.Transform.LocalRotation = template.LocalRotation;
            copy.Transform.LocalScale = template.LocalScale;
            var icon = copy.Transform.Find(PetView.ItemIconPath)?.SceneObject.GetComponent<Image>();
            if (icon != null)
            {
                icon.Sprite = Stockroom.GetSprite(cfg.petHead);
                if (grey)
                    icon.Material = Shaders.Create(Shaders.DefaultGray, Shaders.DefaultGray);
            }
            var button = copy.Transform.Find(PetView.ItemButtonPath)?.SceneObject.GetComponent<Button>();
            if (button != null)
            {
                if (grey)
                    button.OnClick.RemoveAllListeners();
                button.OnClick.AddListener(() => ShowPetDetails(cfg, pos, vo));
            }
            copy.SetActive(true);
            list.Add(copy);
        }
        StartLayout(grid);
    }

    private static void StartLayout(SceneObject? grid) => LayoutRefresh.Start(grid, WidthMessage);

    /// <summary>Lays the grid out now and again after each frame until it has a width; ends early when the grid is gone or hidden.</summary>
    public IEnumerator UpdateLayout(RectTransform rect) => LayoutRefresh.UntilWide(rect, WidthMessage);
}
