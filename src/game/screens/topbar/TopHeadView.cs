/*
 * Resolves the bar's widgets by child path once, when the view is created, and leaves the values
 * to TopHeadMediator, which writes them on show and on refresh. A child that is not found leaves
 * its field null, so users of the fields check before writing.
 */
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The top bar: the heroine's level with its experience fill, and the coins, diamonds and rebirth coins; flying
/// currency lands on its icons.</summary>
[BundleType]
[Binds(ExpPath, LevelPath, GoldPath, DiamondPath, ReincarnationPath, GoldIconPath, DiamondIconPath, ReincarnationIconPath)]
public sealed class TopHeadView : BaseUIView
{
    public const string ViewName = "TopHeadView";
    public const string ExpPath = "Grid/HeadBg/HeadIcon/Exp";
    public const string LevelPath = "Grid/HeadBg/LevelBg/LevelValue";
    public const string GoldPath = "Grid/Gold/countTxt";
    public const string DiamondPath = "Grid/Diamond/countTxt";
    public const string ReincarnationPath = "Grid/Reincarnation/countTxt";
    public const string GoldIconPath = "Grid/Gold/iconImg";
    public const string DiamondIconPath = "Grid/Diamond/iconImg";
    public const string ReincarnationIconPath = "Grid/Reincarnation/iconImg";

    /// <summary>
    /// An image rather than a slider: the mediator sets its fill amount to the gathered share, so
    /// 150 between 100 and 300 gives 0.25.
    /// </summary>
    public Image? m_ExpSlider;
    public LanguageText? m_LevelTxt;
    public Text? m_GoldTxt;
    public Text? m_DiamondTxt;
    public Text? m_ReincatnationTxt;

    /// <summary>The currency flights, which land on this bar's icons.</summary>
    [NotStored] public CoinAnimator? coinAni;

    protected override void OnCreated()
    {
        m_ExpSlider = Find<Image>(ExpPath);
        m_LevelTxt = Find<LanguageText>(LevelPath);
        m_GoldTxt = Find<Text>(GoldPath);
        m_DiamondTxt = Find<Text>(DiamondPath);
        m_ReincatnationTxt = Find<Text>(ReincarnationPath);
        // Reuses an animator already on the object, so a second one is not added; its three
        // targets are then set from the icons, null where an icon is missing.
        coinAni = SceneObject.GetComponent<CoinAnimator>() ?? SceneObject.AddComponent<CoinAnimator>();
        coinAni.goal = Find(GoldIconPath)?.Transform;
        coinAni.diamond = Find(DiamondIconPath)?.Transform;
        coinAni.rebornGoal = Find(ReincarnationIconPath)?.Transform;
    }
}
