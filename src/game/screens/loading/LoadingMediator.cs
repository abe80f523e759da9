using Pinebrake.Game.Mvc;

namespace Pinebrake.Game;

/// <summary>The mediator of the loading view; it hears nothing, and the stage drives the loading screen itself.</summary>
public sealed class LoadingMediator : Mediator, IUIDataModel
{
    public new const string NAME = "LoadingMediator";

    public LoadingMediator()
        : base(NAME) { }

    /// <summary>Closes the loading view.</summary>
    public void Hide() => UIMgr.hideUI(LoadingPaths.ViewName);

    public void ShowUI(BaseUIView view) { }

    public void HideUI(BaseUIView view) { }
}
