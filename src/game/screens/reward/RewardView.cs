using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The reward screen's widgets, each bound in its template: the fly targets, the texts, the amount block, the item
/// pictures and the three buttons whose press is the screen's tap.</summary>
[BundleType]
public sealed class RewardView : BaseUIView
{
    public const string ViewName = "RewardPanel";

    /// <summary>The number of star images under an equipment or fashion.</summary>
    public const int StarCount = 4;

    // Fly targets; top, diamonGoal and MenuGoal are only places on the screen.
    public RectTransform? top;
    public RectTransform? equipGoal;
    public RectTransform? diamonGoal;
    public RectTransform? skillGoal;
    public RectTransform? MenuGoal;
    public RectTransform? FashionGoal;
    public RectTransform? PetGoal;

    public Text? titleTxt;
    public Text? descTxt;
    public Text? nextTitleTxt;
    public Text? nextDescTxt;
    public Image? nextIcon;
    public SceneObject? nextObj;
    public Image? TipsIcon;
    public Text? skillName;
    public Text? skillDesc;

    // The amount block.
    public SceneObject? rebornCoinCon;
    public Image? rebornCoinImage;
    public Text? rebornCoinText;
    public Image? coinImage;
    public Image? diamondImage;

    public Image? boxIcon;
    public SceneObject? equipCon;
    public Image? equipIcon;
    public List<Image> stars = new();
    public Image? fashionIcon;
    public Image? catFoodIcon;
    public Image? reviveIcon;
    public Image? arousalIcon;
    public Image? petIcon;
    public Image? DollVoucherIcon;
    public Image? expIcon;

    public LanguageText? nameText;

    /// <summary>A glow behind the item; only a picture.</summary>
    public SceneObject? effect;

    public Button? skillBtn;
    public Button? boxBtn;
    public Button? blackBtn;

    // A clean quit lands what is still waiting here before the last save.
    protected override void OnAppQuit()
    {
        if ((GameFacade.Instance.RetrieveMediator(RewardMediator.NAME) as RewardMediator)?.GrantWaiting() == true)
            Main.SaveCacheVO();
    }
}
