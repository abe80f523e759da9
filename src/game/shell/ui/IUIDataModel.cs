namespace Pinebrake.Game;

/// <summary>A screen's mediator, told when its cached view is shown again or hidden.</summary>
public interface IUIDataModel
{
    void ShowUI(BaseUIView view);

    void HideUI(BaseUIView view);
}
