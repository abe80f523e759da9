namespace Pinebrake.Engine;

/// <summary>A component that sets rectangle sizes or places during a layout pass.</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();

    void SetLayoutVertical();
}
