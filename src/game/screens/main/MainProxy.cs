using System.Numerics;
using Pinebrake.Game.Mvc;

namespace Pinebrake.Game;

/// <summary>Holds the two styles of floating damage numbers: normal hits and critical hits.</summary>
public sealed class MainProxy : Proxy
{
    public new const string NAME = "MainProxy";

    /// <summary>The font asset of floating numbers.</summary>
    public const string HUDFont = "STHUPO";

    private const int StyleLayer = 3;
    private const float NormalEnterScale = 1.35f;
    private const float NormalEnterDuration = 0.166f;
    private const float CritEnterScale = 3f;
    private const float CritEnterDuration = 0.283f;
    private const float ExitDuration = 0.7f;
    private static readonly Vector2 ExitOffset = new(0, 300);

    /// <summary>The style of a normal hit's number.</summary>
    public HUDSettings HUDNormal;

    /// <summary>The style of a critical hit's number.</summary>
    public HUDSettings HUDCrit;

    public MainProxy()
        : base(NAME)
    {
    }

    /// <summary>Fills both styles, loading the font once for each.</summary>
    public void SetupHUD()
    {
        HUDNormal = new HUDSettings(StyleLayer, Stockroom.GetAsset<Engine.Font>(HUDFont), NormalEnterScale, NormalEnterDuration, ExitOffset, ExitDuration);
        HUDCrit = new HUDSettings(StyleLayer, Stockroom.GetAsset<Engine.Font>(HUDFont), CritEnterScale, CritEnterDuration, ExitOffset, ExitDuration);
    }
}
