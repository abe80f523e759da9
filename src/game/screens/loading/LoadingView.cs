/*
 * Finds the loading widgets in OnCreated and switches them between two looks in
 * SetLoadingPercentage, one for the first load of a run and one for a world. Each progress call
 * chooses the look afresh from isInitGame, then hands the number to LoadingTips for the bar and
 * the text. The tip is drawn on activation instead, so it does not change with every step of
 * progress.
 */
using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The loading screen as a screen view: the same widgets as <see cref="LoadingUI"/> over a background that changes with the load.</summary>
[BundleType]
[Binds(LoadingPaths.Group, LoadingPaths.Title, LoadingPaths.Picture, LoadingPaths.FirstLoad, LoadingPaths.Tip, LoadingPaths.Bar,
    LoadingPaths.BarFill, LoadingPaths.Percent, LoadingPaths.Background)]
public sealed class LoadingView : BaseUIView
{
    public const string FirstLoadBackground = "LOGO1";
    public const string WorldBackground = "LoadingBG";
    /// <summary>
    /// Local to the bar's parent; the two places differ only in y, -659 against 20.
    /// </summary>
    public static readonly Vector3 FirstLoadBarPosition = new(0, -659, 0);
    public static readonly Vector3 WorldBarPosition = new(0, 20, 0);

    public LanguageText? loadTitleTxt;
    public Image? sliderImg;
    public LanguageText? descTxt;
    public Slider? slider;
    public Text? loadTxt;
    public Image? loadingPic;
    public SceneObject? initObj;
    public SceneObject? FistTxtObj;
    public Image? backImage;

    protected override void OnCreated()
    {
        loadTitleTxt = Find<LanguageText>(LoadingPaths.Title);
        sliderImg = Find<Image>(LoadingPaths.BarFill);
        descTxt = Find<LanguageText>(LoadingPaths.Tip);
        slider = Find<Slider>(LoadingPaths.Bar);
        loadTxt = Find<Text>(LoadingPaths.Percent);
        loadingPic = Find<Image>(LoadingPaths.Picture);
        initObj = Find(LoadingPaths.Group);
        FistTxtObj = Find(LoadingPaths.FirstLoad);
        backImage = Find<Image>(LoadingPaths.Background);
    }

    protected override void OnActivated() => LoadingTips.DrawTip(descTxt);

    /// <summary>Shows the progress of loading <paramref name="level"/>, with the first load's background and bar place when <paramref name="isInitGame"/>.</summary>
    public void SetLoadingPercentage(int displayProgress, bool isInitGame, string level)
    {
        if (isInitGame)
        {
            loadTitleTxt?.SceneObject.SetActive(false);
            SetBackground(FirstLoadBackground);
            // The title and picture are children of this group and disappear with it, while the
            // tip, bar and percentage lie outside it and are not affected.
            initObj?.SetActive(false);
            if (slider != null)
                slider.Transform.LocalPosition = FirstLoadBarPosition;
            FistTxtObj?.SetActive(true);
        }
        else
        {
            // World002 puts LoadingPic02 here; a level with no entry keeps the sprite the image
            // already has.
            LoadingTips.ShowWorldPicture(loadingPic, level);
            SetBackground(WorldBackground);
            initObj?.SetActive(true);
            if (slider != null)
                slider.Transform.LocalPosition = WorldBarPosition;
            FistTxtObj?.SetActive(false);
        }
        // The number is passed on unscaled: 40 sets the slider's value to 40 and the text to 40%.
        LoadingTips.ShowProgress(slider, loadTxt, displayProgress);
    }

    private void SetBackground(string sprite)
    {
        if (backImage != null)
            backImage.Sprite = Stockroom.GetSprite(sprite);
    }
}
