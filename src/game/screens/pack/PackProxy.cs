using Pinebrake.Game.Mvc;

namespace Pinebrake.Game;

/// <summary>The pack screen's facade proxy; it holds no data.</summary>
public sealed class PackProxy : Proxy
{
    public new const string NAME = "PackProxy";

    public PackProxy()
        : base(NAME)
    {
    }
}
