namespace Pinebrake.Engine;

/// <summary>Something whose opacity can be faded, such as a widget's graphic.</summary>
public interface IFadable
{
    /// <summary>Opacity from 0 (invisible) to 1.</summary>
    float Alpha { get; set; }
}
