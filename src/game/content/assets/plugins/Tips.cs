/*
 * Fixed Chinese message texts; the four ending in a full-width colon leave room for a detail,
 * while NO_START stands complete.
 */
namespace Pinebrake.Game.Plugins.Stockroom;

/// <summary>Messages of the asset-map authoring side.</summary>
public static class Tips
{
    public const string SAME_NAME = "资源重名：";
    public const string NO_PAIRS_IN = "没有找到资源映射：";
    public const string NO_START = "资源管理器尚未启动";
    public const string NO_GET_PATH = "无法获取路径：";
    public const string NO_GET_RESOURCE_OF = "无法获取资源：";
}
