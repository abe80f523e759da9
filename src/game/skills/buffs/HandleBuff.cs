using System.Globalization;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The one way a buff row is applied: its entries join the source's list, act on the target's object, and the source's stats are rebuilt.</summary>
/// <remarks>Every application makes new entries, so applications of one row stack, each with its own lifetime.</remarks>
public static class HandleBuff
{
    /// <summary>Applies <paramref name="cfg"/> with the heroine as source, on the actor of <paramref name="go"/>; then the heroine's stats are rebuilt.</summary>
    public static void Show(BuffConfig cfg, Hero source, SceneObject go)
    {
        Log.Info("添加Buff：" + cfg.name);
        AddEntries(cfg, source, go);
        Hero.ins?.CalcProperties();
    }

    /// <summary>Applies <paramref name="cfg"/> with a monster as source, on the actor of <paramref name="go"/>; then that monster's stats are rebuilt.</summary>
    public static void Show(BuffConfig cfg, Monster source, SceneObject go)
    {
        AddEntries(cfg, source, go);
        source.CalcProperties();
    }

    /// <summary>The entries of one application, by the row's type, added to the source's list.</summary>
    /// <remarks>A source without a list, or a target object without an actor, gets none.</remarks>
    private static void AddEntries(BuffConfig cfg, Actor source, SceneObject go)
    {
        var list = source.GetComponent<BuffableEntity>();
        if (list == null || go.GetComponent<Actor>() == null)
            return;
        string name = cfg.StatusID.ToString(CultureInfo.InvariantCulture);
        switch (cfg.Type)
        {
            case -1:
            case 0:
                // One entry per stat pair; an item with more parts counts by its first pair.
                foreach (var parts in BuffPara.Items(cfg.para))
                {
                    if (parts.Length >= 2)
                        list.AddBuff(new CommonAddBuff(name, cfg.buffTime, BuffPara.Number(parts[1]), cfg, go));
                }
                break;
            case 1:
                list.AddBuff(new CommonAddBuff(name, cfg.buffTime, BuffPara.Number(cfg.para), cfg, go));
                break;
            case 2:
                list.AddBuff(new CommonAddBuff(name, cfg.buffTime, 0f, cfg, go));
                break;
        }
    }
}
