namespace Pinebrake.Game;

/// <summary>One entry of a <see cref="RandomPool{T}"/>: its data and the half-open stretch [a, b) of the line it covers.</summary>
public sealed class RandomItem<T>
{
    public T data;
    public float weight;
    public float a;
    public float b;

    public RandomItem(T data, float weight, float a)
    {
        this.data = data;
        this.weight = weight;
        this.a = a;
        b = a + weight;
    }

    public float A { get => a; set => a = value; }

    public float B { get => b; set => b = value; }

    public float Weight => weight;

    public T Data => data;
}
