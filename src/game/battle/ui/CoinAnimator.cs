using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Flies coins, rebirth coins and diamonds to their icons in the top bar, and credits each piece as it arrives.</summary>
public sealed class CoinAnimator : Component
{
    public const string CoinTemplate = "CoinTemplate";
    public const string RebornCoinTemplate = "RebornCoinTemplate";
    public const string DiamondTemplate = "DiamondTemplate";
    public const string KillMarkerTemplate = "shaguaiUI";

    public const byte BattleCoin = 0;
    public const byte RebornCoin = 1;
    public const byte ScreenCoin = 2;
    public const byte Diamond = 3;
    public const byte KillMarker = 4;

    /// <summary>Above this, a float no longer holds every whole number, so whole shares would not add up exactly.</summary>
    private const float WholeLimit = 1 << 24;

    /// <summary>The instance every caller uses; set when it is created.</summary>
    public static CoinAnimator? ins;

    /// <summary>The top bar's coin icon.</summary>
    public Transform? goal;

    /// <summary>The top bar's rebirth-coin icon.</summary>
    public Transform? rebornGoal;

    /// <summary>The top bar's diamond icon.</summary>
    public Transform? diamond;

    // Pieces on their way, in the order they set off, so that a quit can credit them.
    private readonly List<CoinMover> inFlight = new();

    /// <summary>Pieces still on their way.</summary>
    public int InFlight => inFlight.Count;

    protected override void OnCreated() => ins = this;

    protected override void OnDestroyed()
    {
        if (ins == this)
            ins = null;
    }

    /// <summary>Flies <paramref name="count"/> pieces of <paramref name="type"/> from <paramref name="emitPos"/>, each carrying its share of <paramref name="coin"/>.</summary>
    public void Play(byte type, float coin, int count, Vector3 emitPos, bool is3D, UILayerType layer)
    {
        var destination = Vector3.Zero;
        var icon = type switch
        {
            RebornCoin => rebornGoal,
            Diamond => diamond,
            BattleCoin or ScreenCoin => goal,
            _ => null,
        };
        if (icon != null && icon.Exists)
            destination = icon.Position;
        for (int i = 0; i < count; i++)
        {
            var mover = GenerateMover(type, Share(coin, count, i), is3D);
            mover.layer = layer;
            mover.Emit(emitPos, destination, i);
        }
    }

    /// <summary>What piece <paramref name="index"/> of <paramref name="count"/> carries of <paramref name="coin"/>: an even share,
    /// except that a whole amount is cut into whole shares, the first pieces carrying one more.</summary>
    /// <remarks>Tenths added one by one would leave a whole number of diamonds a hair short of itself, and a price of exactly
    /// that many would then be refused.</remarks>
    public static float Share(float coin, int count, int index)
    {
        if (coin != MathF.Floor(coin) || MathF.Abs(coin) > WholeLimit)
            return coin / count;
        float whole = MathF.Floor(coin / count);
        float rest = coin - whole * count;
        return index < rest ? whole + 1 : whole;
    }

    /// <summary>A piece of <paramref name="type"/> from the pool, with a fresh mover that reports its arrival here.</summary>
    public CoinMover GenerateMover(byte type, float coin, bool is3D)
    {
        var piece = Stockroom.GetInstance(TemplateOf(type));
        CoinMover mover = is3D ? piece.AddComponent<Coin3DMover>() : piece.AddComponent<Coin2DMover>();
        mover.type = type;
        mover.coin = coin;
        mover.onMoveComplete += MoverCompleteHandler;
        inFlight.Add(mover);
        return mover;
    }

    /// <summary>The asset a piece of <paramref name="type"/> is made from.</summary>
    public static string TemplateOf(byte type) => type switch
    {
        RebornCoin => RebornCoinTemplate,
        BattleCoin or ScreenCoin => CoinTemplate,
        KillMarker => KillMarkerTemplate,
        _ => DiamondTemplate,
    };

    /// <summary>A piece arrived: it goes back to the pool without its mover, and its amount is credited.</summary>
    public void MoverCompleteHandler(CoinMover mover)
    {
        mover.onMoveComplete -= MoverCompleteHandler;
        inFlight.Remove(mover);
        // A piece whose object went with its scene still pays what it carried.
        if (mover.Exists)
        {
            ObjectPool.global.Push(mover.SceneObject);
            mover.DestroySelf();
        }
        Credit(mover.type, mover.coin);
    }

    /// <summary>Lands every piece still on its way at once, crediting it; answers how many there were.</summary>
    public int CreditInFlight()
    {
        int landed = 0;
        foreach (var mover in inFlight.ToArray())
        {
            if (!inFlight.Contains(mover))
                continue;
            if (mover.Exists)
                mover.Transform.KillTweens();
            MoverCompleteHandler(mover);
            landed++;
        }
        return landed;
    }

    // A clean quit saves the record before the pieces on their way would have arrived; they are credited and saved again here,
    // so that nothing won is lost. When the quit already credited them before its save, nothing is left to do.
    protected override void OnAppQuit()
    {
        if (CreditInFlight() > 0)
            Main.SaveCacheVO();
    }

    /// <summary>Adds <paramref name="coin"/> of <paramref name="type"/> to the player record.</summary>
    internal static void Credit(byte type, float coin)
    {
        var record = Global.PlayerVO;
        if (record == null)
            return;
        switch (type)
        {
            case RebornCoin:
                record.RebornCoin += coin;
                break;
            case Diamond:
                record.Diamond += coin;
                break;
            case BattleCoin or ScreenCoin:
                record.Coin += coin;
                break;
        }
    }
}
