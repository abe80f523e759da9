using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>One doll in the machine's box: its picture, its backing of the doll's size, its body and its collider.</summary>
[BundleType]
public sealed class DollCraneCell : Component
{
    /// <summary>The scale of the picture inside its backing.</summary>
    public const float IconScale = 0.8f;

    /// <summary>The backing's width and height for worths 1 to 4.</summary>
    private static readonly Vector2[] WorthSizes = [new(135.24f, 133.14f), new(182.6f, 180.9f), new(229.01f, 227.4f), new(272.2f, 270.8f)];

    public Image? icon;
    public RectTransform? bg;

    [NotStored] public Rigidbody2D? body;
    [NotStored] public Collider2D? shape;
    [NotStored] public DollCraneConfig? data;

    /// <summary>The collider's world rectangle as it is now.</summary>
    public Rect bounds => shape?.Bounds ?? default;

    protected override void OnCreated()
    {
        body = GetComponent<Rigidbody2D>();
        shape = GetComponentInChildren<Collider2D>(includeInactive: true);
    }

    protected override void OnStarted()
    {
        if (icon != null)
            icon.Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>Shows the row's doll, at the size of its worth.</summary>
    public void SetData(DollCraneConfig row)
    {
        data = row;
        if (icon != null)
            icon.Sprite = Stockroom.GetSprite(row.DollImage);
        if (row.DollWorth is < 1 or > 4)
            return;
        if (bg != null)
            bg.SizeDelta = WorthSizes[row.DollWorth - 1];
        if (icon != null)
            icon.Transform.LocalScale = new Vector3(IconScale);
    }
}
