/*
 * Builds a filming set in one call: a model copy with its glow and an orthographic camera, both
 * under one root, are arranged around the world origin and then moved away together. Bosses and
 * pets also start an entry clip and a timer that later blends into the idle clip, while eggs get
 * only a glow. The boss notices end a preview by finding the root by its name and destroying it.
 */
using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Films a model preview with a camera of its own, far from the battle: a boss, a pet or an egg, with its glow.</summary>
[BundleType]
public sealed class EggRendering : Component
{
    public const string PreviewName = "_EggRendering";
    public const string CameraName = "Egg Ramder Camera";
    public const string EntryClip = "UI_Lvup";
    public const string IdleClip = "UI_Idle01";
    public const string BossEffect = "BOSSchuchang";
    public const string EggEffect = "egg001";
    public const string EggEffectPath = "0RefBox/Egg_Particle_001";

    private static readonly string[] PetEffects = ["egg003", "egg004", "egg005"];
    private static readonly Vector3 ModelScale = new(0.8f);
    private static readonly Vector3 CameraPosition = new(0f, 0.7f, 2f);
    private static readonly Vector3 PreviewPlace = new(0f, 10000f, 0f);
    private const float LookHeight = 0.7f;
    private const float CameraFar = 10f;
    private const float CameraSize = 2.43f;
    private const float CameraDepth = 1f;
    private const float EntrySeconds = 1.04f;
    private const float EntryTick = 0.01f;
    private const float FadeSeconds = 0.3f;

    /// <summary>The model copy being filmed.</summary>
    [NotStored] public SceneObject? tagerObj;

    /// <summary>The preview root.</summary>
    [NotStored] public SceneObject? cobj;

    [NotStored] public SceneObject? effect;
    [NotStored] public SceneObject? effect2;
    [NotStored] public SceneObject? effect3;

    private float entryLeft;

    /// <summary>Makes a fresh copy of <paramref name="model"/> and films it over the battle from far away.</summary>
    public void ShowEggModel(bool isBoss, string model, bool isPet, int quality)
    {
        tagerObj = Stockroom.Instantiate(model);
        cobj = new SceneObject(PreviewName);
        if (isBoss || isPet)
        {
            // Stripped before the copy is placed, so these components cannot act on a model that
            // is only posed for the camera; switched-off children are searched too.
            foreach (var agent in tagerObj.GetComponentsInChildren<NavAgent>(includeInactive: true))
                agent.DestroySelf();
            foreach (var dispatcher in tagerObj.GetComponentsInChildren<AnimationEventDispatcher>(includeInactive: true))
                dispatcher.DestroySelf();
            foreach (var reference in tagerObj.GetComponentsInChildren<MonsterModelReference>(includeInactive: true))
                reference.DestroySelf();
            tagerObj.GetComponentInChildren<Animation>()?.CrossFade(EntryClip, FadeSeconds);
            entryLeft = EntrySeconds;
            TimerManager.Register(this, EntryTick, EntryStep);
            // Boss wins when both flags are set, and ignores quality. For a pet, quality is
            // clamped to 1..3 and shifted to an index: 0 or 1 gives "egg003", 5 gives "egg005".
            if (isBoss)
                effect3 = Hang(BossEffect, tagerObj.Transform);
            else
                effect2 = Hang(PetEffects[Math.Clamp(quality, 1, PetEffects.Length) - 1], tagerObj.Transform);
        }
        else
        {
            // Falls back to the model's own transform when it has no child at that path.
            effect = Hang(EggEffect, tagerObj.Transform.Find(EggEffectPath) ?? tagerObj.Transform);
        }

        var copy = tagerObj.Transform;
        copy.Position = Vector3.Zero;
        copy.Rotation = Transform.Rotation;
        copy.LocalScale = ModelScale;
        copy.SetParent(cobj.Transform, true);

        var eye = new SceneObject(CameraName, cobj.Transform);
        var camera = eye.AddComponent<Camera>();
        eye.Transform.Position = CameraPosition;
        camera.Orthographic = true;
        camera.OrthographicSize = 1f;
        camera.Far = CameraFar;
        camera.Clear = ClearMode.DepthOnly;
        camera.Background = new Colour(1f, 1f, 1f, 0f);
        // A mask of one bit, so layer 8 gives 256 and anything on another layer stays out of the
        // picture.
        camera.CullingMask = 1 << tagerObj.Layer;
        camera.OrthographicSize = CameraSize;
        camera.Depth = CameraDepth;
        eye.Transform.LookAt(copy.Position + new Vector3(0f, LookHeight, 0f));

        // Must come last: the camera's place and aim were set in world space with the root at the
        // origin, and both children now keep that arrangement.
        cobj.Transform.Position = PreviewPlace;
    }

    private static SceneObject Hang(string asset, Transform parent)
    {
        var glow = Stockroom.GetInstance(asset);
        glow.Transform.SetParent(parent, false);
        return glow;
    }

    /// <summary>
    /// Counts the entry clip down by 0.01 a call, so 1.04 seconds take about 104 calls. The timer
    /// is removed even when the model is already gone.
    /// </summary>
    private void EntryStep()
    {
        if (entryLeft > EntryTick)
        {
            entryLeft -= EntryTick;
            return;
        }
        if (tagerObj is { Exists: true })
            tagerObj.GetComponentInChildren<Animation>()?.CrossFade(IdleClip, FadeSeconds);
        TimerManager.UnRegister(this);
    }
}
