using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The health bar at an actor's feet: hidden until the actor is first hurt (unless shown at once), then following it.</summary>
[BundleType]
public sealed class HPBar : Component, IPooled
{
    /// <summary>Shown at once, and left where it was first placed.</summary>
    public const int ShownType = 1;

    /// <summary>Hidden until the first hurt, then following the actor; what every owner asks for.</summary>
    public const int FollowingType = 2;

    /// <summary>The bar's fill; set on the bar asset.</summary>
    public Image? m_Content;

    [NotStored] public RectTransform? rectTrans;

    /// <summary>The bar is shown and updated.</summary>
    [NotStored] public bool isShow;

    [NotStored] public int type;

    /// <summary>The actor whose hit points the bar shows.</summary>
    [NotStored] public Actor? actor;

    // The actor whose hurt event this bar listens to, if any.
    private Actor? listened;

    protected override void OnCreated() => rectTrans = SceneObject.RectTransform;

    /// <summary>Ties the bar to <paramref name="owner"/>; a bar taken from the pool first lets go of its last actor.</summary>
    public void SetData(int barType, Actor owner)
    {
        Clear();
        type = barType;
        actor = owner;
        if (type == ShownType)
        {
            isShow = true;
            SceneObject.SetActive(true);
        }
        else
        {
            owner.OnHurt += OnHurt;
            listened = owner;
            isShow = false;
            SceneObject.SetActive(false);
        }
        Place();
    }

    private void OnHurt(object? sender, EventArgs args)
    {
        isShow = true;
        SceneObject.SetActive(true);
        Place();
    }

    protected override void OnFrame()
    {
        if (!isShow || actor is not { Exists: true })
            return;
        if (type == FollowingType)
            Place();
        Refresh();
    }

    /// <summary>Shows the share of hit points left, held between empty and full.</summary>
    public void Refresh()
    {
        if (actor == null || m_Content == null)
            return;
        float max = actor.HealthPoint;
        float fill = max > 0 ? actor.HP / max : 0f;
        m_Content.FillAmount = Math.Clamp(fill, 0f, 1f);
    }

    /// <summary>Lets go of the actor's hurt event.</summary>
    public void Clear()
    {
        if (listened != null)
            listened.OnHurt -= OnHurt;
        listened = null;
    }

    /// <summary>Filed in the pool, the bar forgets its actor, so that a later hurt of that actor cannot bring it back.</summary>
    public void OnPooled()
    {
        Clear();
        actor = null;
        isShow = false;
    }

    protected override void OnDestroyed() => Clear();

    // Placed by the anchored position, which a later layout pass keeps; the bar's anchors sit at its layer's centre.
    private void Place()
    {
        if (actor is not { Exists: true } || rectTrans == null)
            return;
        var point = UIMgr.MainCamera2Canvas(actor.Transform.Position);
        rectTrans.AnchoredPosition = point;
        rectTrans.LocalPosition = new Vector3(point.X, point.Y, 0f);
    }
}
