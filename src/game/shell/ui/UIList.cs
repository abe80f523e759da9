using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>A plain list of cells made from a template on demand, without scrolling or recycling.</summary>
[BundleType]
public sealed class UIList : Component
{
    /// <summary>The template of one cell; the object's first child when unset.</summary>
    public SceneObject? itemTemplate;

    private readonly List<UIItem> _allItems = new();

    public int count => _allItems.Count;

    public UIItem this[int index] => _allItems[index];

    protected override void OnCreated()
    {
        if (itemTemplate == null && Transform.ChildCount > 0)
            itemTemplate = Transform.GetChild(0).SceneObject;
        itemTemplate?.SetActive(false);
    }

    public UIItem AddItem(bool active = true)
    {
        var template = itemTemplate ?? throw new InvalidOperationException($"{Name} has no cell template");
        var cell = SceneObject.Instantiate(template, Transform, false);
        cell.Transform.LocalPosition = Vector3.Zero;
        cell.Transform.LocalScale = Vector3.One;
        cell.SetActive(active);
        var item = cell.GetComponent<UIItem>() ?? throw new InvalidOperationException($"{Name}'s cell template has no {nameof(UIItem)}");
        item.index = _allItems.Count;
        _allItems.Add(item);
        return item;
    }

    public UIItem GetItem(int index, bool active = true)
    {
        if (index >= _allItems.Count)
            return AddItem(active);
        var item = _allItems[index];
        item.SceneObject.SetActive(active);
        return item;
    }

    /// <summary>The first inactive cell, activated; a new one when all are in use.</summary>
    public UIItem GetItem()
    {
        foreach (var item in _allItems)
        {
            if (!item.SceneObject.ActiveSelf)
            {
                item.SceneObject.SetActive(true);
                return item;
            }
        }
        return AddItem(true);
    }

    /// <summary>Exactly <paramref name="amount"/> cells active, the first ones.</summary>
    public void RefreshList(int amount)
    {
        for (int i = 0; i < _allItems.Count; i++)
            _allItems[i].SceneObject.SetActive(i < amount);
        while (_allItems.Count < amount)
            AddItem(true);
    }

    public void Clear(int amount = 0)
    {
        int kept = Math.Min(amount, _allItems.Count);
        for (int i = 0; i < _allItems.Count; i++)
            _allItems[i].SceneObject.SetActive(i < kept);
    }

    /// <summary>Forgets every cell; their objects stay.</summary>
    public void ClearAll() => _allItems.Clear();

    public void RestoreOrder()
    {
        for (int i = 0; i < _allItems.Count; i++)
            _allItems[i].Transform.SetSiblingIndex(i);
    }

    public void InitLayout() { }
}
