using Pinebrake.Engine;

namespace Pinebrake.Game;

// The rename panel.
public sealed partial class PlayerMediator
{
    /// <summary>Hides the figure and opens the rename panel with its two buttons bound.</summary>
    public void OpenChangeNamePanl()
    {
        if (LiveView() is not { m_ChangeNamePanel: { } panel } v)
            return;
        v.model?.SceneObject.SetActive(false);
        panel.SetActive(true);
        ButtonBinding.Rebind(NameWidget<Button>(panel, PlayerView.CloseNamePath), CloseChangeNamePanel);
        ButtonBinding.Rebind(NameWidget<Button>(panel, PlayerView.SubmitNamePath), ChangeName);
    }

    /// <summary>Takes the typed name as it is; an empty field is refused with a toast and the panel stays.</summary>
    public void ChangeName()
    {
        if (LiveView()?.m_ChangeNamePanel is not { } panel)
            return;
        if (!Nickname.TryRename(NameWidget<InputField>(panel, PlayerView.InputNamePath)?.Text))
            return;
        SendNotification(NotificationConstant.REFRESH_PLAYER_BASE_VALUE);
        CloseChangeNamePanel();
    }

    /// <summary>Closes the rename panel and shows the figure again.</summary>
    public void CloseChangeNamePanel()
    {
        if (LiveView() is not { } v)
            return;
        v.model?.SceneObject.SetActive(true);
        v.m_ChangeNamePanel?.SetActive(false);
    }

    private static T? NameWidget<T>(SceneObject panel, string path) where T : class =>
        panel.Transform.Find(path)?.SceneObject.GetComponent<T>();
}
