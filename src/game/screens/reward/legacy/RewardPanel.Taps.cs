using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

public sealed partial class RewardPanel
{
    private const float BoxOpenSeconds = 1f;
    private const float AfterFlightSeconds = 1f;

    /// <summary>Pops an item in (scale 3 to 1), then lets it bob until its tap, with the glow behind it.</summary>
    public void Show(Transform item)
    {
        currentStage = 1;
        item.KillTweens();
        item.LocalScale = new Vector3(RewardMediator.PopScale);
        item.ScaleTo(1f, RewardMediator.PopSeconds).SetEase(Ease.InCirc).OnComplete(() => PingPong(item));
    }

    /// <summary>The item waits for its tap, bobbing up and down.</summary>
    public void PingPong(Transform item)
    {
        currentStage = 2;
        effect?.SetActive(true);
        item.LocalMoveYTo(item.LocalPosition.Y - RewardMediator.BobHeight, RewardMediator.BobSeconds).SetLoops(Tween.Forever, LoopType.Yoyo);
    }

    /// <summary>The tap of the panel: taken once per item, only while it waits; the item goes to its place.</summary>
    public void OnClickBox()
    {
        if (currentStage != 2 || isClicked || !Running)
            return;
        AudioController.Instance?.AudioPlay(RewardMediator.TapSound);
        currentStage = 3;
        // Taken before the item acts: an item without a goal moves the run on at once, and the next item's tap must stay open.
        isClicked = true;
        effect?.SetActive(false);
        switch (currentType)
        {
            case RewardMediator.KindBox:
                if (boxIcon != null)
                {
                    boxIcon.Transform.KillTweens();
                    boxIcon.SceneObject.SetActive(false);
                }
                equipCon?.SetActive(true);
                Invoke(nameof(EqMoveToGoal), BoxOpenSeconds);
                break;
            case RewardMediator.KindPet:
                Fly(eggIcon?.Transform, eggGoal);
                break;
            case RewardMediator.KindRebornCoin:
                Flight(CoinAnimator.RebornCoin, rebornCoin);
                rebornCoin = 0;
                break;
            case RewardMediator.KindCoin:
                Flight(CoinAnimator.ScreenCoin, coin);
                coin = 0;
                break;
            case RewardMediator.KindDiamond:
                Flight(CoinAnimator.Diamond, diamond);
                diamond = 0;
                break;
            case RewardMediator.KindSkill:
                Fly(TipsIcon?.Transform, skillGoal);
                break;
            case RewardMediator.KindDaily:
                Fly(TipsIcon?.Transform, PetGoal);
                break;
            case RewardMediator.KindFashionCoin:
                Fly(fashionIcon?.Transform, FashionGoal);
                fashion = 0;
                break;
            case RewardMediator.KindCatFood:
                Fly(catFoodIcon?.Transform, PetGoal);
                catFood = 0;
                break;
            case RewardMediator.KindRevive:
                Fly(reviveIcon?.Transform, equipGoal);
                revive = 0;
                break;
            case RewardMediator.KindArousal:
                Fly(arousalIcon?.Transform, equipGoal);
                arousal = 0;
                break;
        }
    }

    // The pieces fly from the amount block to the top bar and credit the amount as they arrive; the run goes on a second later.
    private void Flight(byte type, float amount)
    {
        rebornCoinText?.Transform.Parent?.KillTweens();
        diamondImage?.Transform.KillTweens();
        var start = rebornCoinCon?.Transform.Position ?? Vector3.Zero;
        if (CoinAnimator.ins is { } animator)
            animator.Play(type, amount, RewardMediator.FlightPieces, start, false, RewardMediator.FlightLayer);
        else
            CoinAnimator.Credit(type, amount);
        rebornCoinCon?.SetActive(false);
        Invoke(nameof(OnMoveComplete), AfterFlightSeconds);
    }

    private void Fly(Transform? item, RectTransform? goal)
    {
        item?.KillTweens();
        MoveToGoal(item, goal);
    }

    /// <summary>Shrinks the item and moves it onto its goal; the run goes on when it lands.</summary>
    public void MoveToGoal(Transform? item, RectTransform? goal)
    {
        if (item == null || goal == null)
        {
            Continue();
            return;
        }
        item.ScaleTo(RewardMediator.FlyScale, RewardMediator.ShrinkSeconds);
        item.MoveTo(goal.Position, RewardMediator.FlySeconds).OnComplete(Continue);
    }

    /// <summary>The opened box's piece has shown for a moment: it flies to the equipment goal.</summary>
    public void EqMoveToGoal() => MoveToGoal(equipCon?.Transform, equipGoal);

    /// <summary>The pause after a currency flight is over: the next item.</summary>
    public void OnMoveComplete() => Continue();
}
