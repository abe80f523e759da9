using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>What the loading screens share: the random tip, the world's picture and the percentage text.</summary>
public static class LoadingTips
{
    private const int FirstTip = 1;

    private static readonly Dictionary<string, string> WorldPictures = new(StringComparer.Ordinal)
    {
        ["World001"] = "LoadingPic01",
        ["World002"] = "LoadingPic02",
        ["World003"] = "LoadingPic03",
    };

    /// <summary>Shows a random tip in <paramref name="label"/>; with no tips in the table it is left as it is.</summary>
    /// <remarks>The key is drawn from 1 up to, but not including, the number of tips (1 when there is one tip).</remarks>
    /// <exception cref="KeyNotFoundException">The drawn key is not a tip's id.</exception>
    public static void DrawTip(LanguageText? label)
    {
        int count = LoadingNoticeConfig.GetDictionary().Count;
        if (count == 0)
            return;
        var tip = LoadingNoticeConfig.Get(Rng.Range(FirstTip, count));
        label?.SetLang(tip.languageID, "", "", "");
    }

    /// <summary>Sets the bar to <paramref name="displayProgress"/> and writes it as a percentage.</summary>
    public static void ShowProgress(Slider? slider, Text? percent, int displayProgress)
    {
        if (slider != null)
            slider.Value = displayProgress;
        if (percent != null)
            percent.Value = PercentText(displayProgress);
    }

    /// <summary>The picture of the world scene <paramref name="level"/>, or null for a scene that has none.</summary>
    public static string? PictureOf(string? level) =>
        level != null && WorldPictures.TryGetValue(level, out var picture) ? picture : null;

    /// <summary>Puts the world's picture into <paramref name="image"/>; a scene without one keeps what the image has.</summary>
    public static void ShowWorldPicture(Image? image, string? level)
    {
        var picture = PictureOf(level);
        if (picture != null && image != null)
            image.Sprite = Stockroom.GetSprite(picture);
    }

    /// <summary>The percentage as the screen writes it.</summary>
    public static string PercentText(int displayProgress) => $"{displayProgress.ToString(System.Globalization.CultureInfo.InvariantCulture)}%";
}
