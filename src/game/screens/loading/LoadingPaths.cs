namespace Pinebrake.Game;

/// <summary>The widget paths of the loading screen, shared by its stage component and its view.</summary>
public static class LoadingPaths
{
    public const string ViewName = "LoadingUI";
    public const string Group = "InitObj";
    public const string Title = "InitObj/Title";
    public const string Picture = "InitObj/LoadingPic";
    public const string FirstLoad = "FistTxt";
    public const string Tip = "Desc";
    public const string Bar = "Slider";
    public const string BarFill = "Slider/Fill Area/Fill";
    public const string Percent = "LoadTxt";
    public const string Background = "BG";
}
