namespace Pinebrake.Game;

/// <summary>One entry of a <see cref="RandomPool{T}"/>: its data and the half-open stretch [A, B) it covers on the pool's line.</summary>
public sealed class RandomItem<T>
{
    private readonly T data;
    private readonly float weight;

    public RandomItem(T data, float weight, float a)
    {
        this.data = data;
        this.weight = weight;
        this.a = a;
        b = a + weight;
    }

    public float a;
    public float b;

    public float A { get => a; set => a = value; }

    public float B { get => b; set => b = value; }

    public float Weight => weight;

    public T Data => data;
}
