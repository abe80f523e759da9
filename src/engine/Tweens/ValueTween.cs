namespace Pinebrake.Engine;

/// <summary>A tween from a getter's value at its start to a fixed end, written through a setter.</summary>
internal sealed class ValueTween<T> : Tween where T : struct
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly Func<T, T, float, T> lerp;
    private readonly T end;
    private T start;

    public ValueTween(Func<T> getter, Action<T> setter, T end, float seconds, Func<T, T, float, T> lerp)
        : base(seconds)
    {
        this.getter = getter;
        this.setter = setter;
        this.end = end;
        this.lerp = lerp;
    }

    protected override void Begin() => start = getter();

    protected override void Render(float progress, int pass)
    {
        if (TargetGone)
            return;
        int whole = Increments(pass);
        // The last step lands on the end value exactly, free of rounding.
        setter(whole == 0 && progress >= 1f ? end : lerp(start, end, whole + progress));
    }
}
