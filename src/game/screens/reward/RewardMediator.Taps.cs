using System.Collections;
using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

public sealed partial class RewardMediator
{
    public const string TapSound = "1006";

    internal const float PopScale = 3f;
    internal const float PopSeconds = 0.25f;
    internal const float BobHeight = 15f;
    internal const float BobSeconds = 1f;
    internal const float FlyScale = 0.6f;
    internal const float ShrinkSeconds = 1f;
    internal const float FlySeconds = 1.5f;
    private const float BoxOpenSeconds = 1f;
    private const float AfterFlightSeconds = 1f;
    internal const int FlightPieces = 10;
    internal const UILayerType FlightLayer = UILayerType.Layer6;

    /// <summary>Pops an item in (scale 3 to 1), then lets it bob until its tap.</summary>
    public void Show(Transform item)
    {
        currentStage = 1;
        item.KillTweens();
        item.LocalScale = new Vector3(PopScale);
        item.ScaleTo(1f, PopSeconds).SetEase(Ease.InCirc).OnComplete(() => PingPong(item));
    }

    /// <summary>The item waits for its tap, bobbing up and down.</summary>
    public void PingPong(Transform item)
    {
        currentStage = 2;
        item.LocalMoveYTo(item.LocalPosition.Y - BobHeight, BobSeconds).SetLoops(Tween.Forever, LoopType.Yoyo);
    }

    /// <summary>The tap of the screen: taken once per item, only while it waits; the item goes to its place.</summary>
    public void OnClickBox()
    {
        if (currentStage != 2 || isClicked || view == null)
            return;
        AudioController.Instance?.AudioPlay(TapSound);
        currentStage = 3;
        // Taken before the item acts: an action may move the run on at once, and the next item's tap must stay open.
        isClicked = true;
        var v = view;
        switch (currentType)
        {
            case KindBox:
                if (v.boxIcon != null)
                {
                    v.boxIcon.Transform.KillTweens();
                    v.boxIcon.SceneObject.SetActive(false);
                }
                v.equipCon?.SetActive(true);
                v.StartRoutine(EqMoveToGoal(BoxOpenSeconds));
                break;
            case KindPet:
                Fly(v.petIcon?.Transform, v.PetGoal);
                break;
            case KindRebornCoin:
                v.rebornCoinText?.Transform.Parent?.KillTweens();
                Flight(CoinAnimator.RebornCoin, rebornCoin);
                rebornCoin = 0;
                break;
            case KindCoin:
                v.rebornCoinText?.Transform.Parent?.KillTweens();
                Flight(CoinAnimator.ScreenCoin, coin);
                coin = 0;
                break;
            case KindDiamond:
                v.diamondImage?.Transform.KillTweens();
                Flight(CoinAnimator.Diamond, diamond);
                diamond = 0;
                break;
            case KindSkill:
                Fly(v.TipsIcon?.Transform, v.skillGoal);
                break;
            case KindDaily:
                Fly(v.TipsIcon?.Transform, v.PetGoal);
                break;
            case KindFashionCoin:
                Fly(v.fashionIcon?.Transform, v.FashionGoal);
                fashion = 0;
                break;
            case KindCatFood:
                Fly(v.catFoodIcon?.Transform, v.PetGoal);
                catFood = 0;
                break;
            case KindRevive:
                Fly(v.reviveIcon?.Transform, v.equipGoal);
                revive = 0;
                break;
            case KindArousal:
                Fly(v.arousalIcon?.Transform, v.equipGoal);
                arousal = 0;
                break;
            case KindDollVoucher:
                Fly(v.DollVoucherIcon?.Transform, v.equipGoal);
                dollVoucher = 0;
                break;
            default:
                // No item (or a kind the screen does not know): the tap is taken, and the run goes on with what is pending,
                // so that the screen closes and the rewards behind it get their turn.
                Continue();
                break;
        }
    }

    // Ten pieces fly from the amount block to the top bar and credit the amount as they arrive; the run goes on a second later.
    private void Flight(byte type, float amount)
    {
        var v = view!;
        var start = v.rebornCoinCon?.Transform.Position ?? Vector3.Zero;
        if (CoinAnimator.ins is { } animator)
            animator.Play(type, amount, FlightPieces, start, false, FlightLayer);
        else
            // Without the top bar there is nothing to fly to; the amount is still the player's.
            CoinAnimator.Credit(type, amount);
        v.rebornCoinCon?.SetActive(false);
        v.StartRoutine(OnMoveComplete(AfterFlightSeconds));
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
        item.ScaleTo(FlyScale, ShrinkSeconds);
        item.MoveTo(goal.Position, FlySeconds).OnComplete(Continue);
    }

    /// <summary>The opened box's piece shows for a moment (game time), then flies to the equipment goal.</summary>
    public IEnumerator EqMoveToGoal(float delay)
    {
        yield return Wait.Seconds(delay);
        // A piece shown by itself has been bobbing: it stops before it flies.
        Fly(view?.equipCon?.Transform, view?.equipGoal);
    }

    /// <summary>The pause after a currency flight, on real time, before the next item.</summary>
    public IEnumerator OnMoveComplete(float delay)
    {
        yield return Wait.RealSeconds(delay);
        Continue();
    }
}
