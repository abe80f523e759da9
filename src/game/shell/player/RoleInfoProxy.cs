using Pinebrake.Game.Mvc;

namespace Pinebrake.Game;

/// <summary>The facade proxy that holds the heroine's base profile.</summary>
public sealed class RoleInfoProxy : Proxy
{
    public new const string NAME = "RoleInfoProxy";

    public RoleInfoVO roleInfoVO;

    public RoleInfoProxy()
        : base(NAME) => roleInfoVO = new RoleInfoVO();
}
