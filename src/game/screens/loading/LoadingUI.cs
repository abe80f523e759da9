using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The screen over a world while it loads: a random tip, the bar and its percentage, and the world's picture.</summary>
[BundleType]
[Binds(LoadingPaths.Group, LoadingPaths.Title, LoadingPaths.Picture, LoadingPaths.FirstLoad, LoadingPaths.Tip, LoadingPaths.Bar,
    LoadingPaths.BarFill, LoadingPaths.Percent)]
public sealed class LoadingUI : Component
{
    public LanguageText? loadTitleTxt;
    public Image? sliderImg;
    public LanguageText? descTxt;
    public Slider? slider;
    public Text? loadTxt;
    public Image? loadingPic;
    public SceneObject? initObj;
    public SceneObject? FistTxtObj;

    protected override void OnCreated()
    {
        var at = Transform;
        loadTitleTxt = at.Find(LoadingPaths.Title)?.SceneObject.GetComponent<LanguageText>();
        sliderImg = at.Find(LoadingPaths.BarFill)?.SceneObject.GetComponent<Image>();
        descTxt = at.Find(LoadingPaths.Tip)?.SceneObject.GetComponent<LanguageText>();
        slider = at.Find(LoadingPaths.Bar)?.SceneObject.GetComponent<Slider>();
        loadTxt = at.Find(LoadingPaths.Percent)?.SceneObject.GetComponent<Text>();
        loadingPic = at.Find(LoadingPaths.Picture)?.SceneObject.GetComponent<Image>();
        initObj = at.Find(LoadingPaths.Group)?.SceneObject;
        FistTxtObj = at.Find(LoadingPaths.FirstLoad)?.SceneObject;
    }

    protected override void OnActivated() => LoadingTips.DrawTip(descTxt);

    /// <summary>Shows the progress of loading <paramref name="level"/>; the first load of a run shows its own line in place of the title and picture.</summary>
    public void SetLoadingPercentage(int displayProgress, bool isInitGame, string level)
    {
        if (isInitGame)
        {
            loadTitleTxt?.SceneObject.SetActive(false);
            initObj?.SetActive(false);
            FistTxtObj?.SetActive(true);
        }
        else
        {
            LoadingTips.ShowWorldPicture(loadingPic, level);
            initObj?.SetActive(true);
            FistTxtObj?.SetActive(false);
        }
        SetLoadingPercentage(displayProgress);
    }

    /// <summary>Sets the bar and the percentage only.</summary>
    public void SetLoadingPercentage(int displayProgress)
    {
        LoadingTips.ShowProgress(slider, loadTxt, displayProgress);
    }

    /// <summary>Sets the fill of the bar's image to <paramref name="v"/>.</summary>
    public void Progress(float v)
    {
        if (sliderImg != null)
            sliderImg.FillAmount = v;
    }
}
