using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Gives a button that offers nothing the look of one: it takes no presses, and its pictures turn grey.</summary>
public static class DisabledLook
{
    public static void Apply(Button? button)
    {
        if (button == null)
            return;
        // Grey, not faded: the button stays as readable as its neighbours.
        button.Transition = SelectableTransition.None;
        button.Interactable = false;
        foreach (var image in button.SceneObject.GetComponentsInChildren<Image>(includeInactive: true))
            image.Grey = true;
    }
}
