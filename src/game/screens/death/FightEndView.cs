using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The fight-end screen's three reward slots; no flow opens it.</summary>
[BundleType]
public sealed class FightEndView : BaseUIView
{
    public const string ViewName = "FightEndView";

    public SceneObject? m_RewardObj1;
    public SceneObject? m_RewardObj2;
    public SceneObject? m_RewardObj3;

    protected override void OnCreated()
    {
        m_RewardObj1 = Find("Reward1");
        m_RewardObj2 = Find("Reward2");
        m_RewardObj3 = Find("Reward3");
    }
}
