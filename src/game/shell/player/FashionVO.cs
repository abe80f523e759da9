namespace Pinebrake.Game;

/// <summary>An owned fashion and whether it is worn.</summary>
public sealed class FashionVO
{
    public uint id;
    public bool isOn;

    public FashionConfig cfg => FashionConfig.Get(id);
}
