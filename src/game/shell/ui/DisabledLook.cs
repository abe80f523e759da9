using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Gives a button that offers nothing the look of one: it takes no presses, its pictures turn grey and it fades a little.</summary>
public static class DisabledLook
{
    private const float Faded = 0.6f;

    public static void Apply(Button? button)
    {
        if (button == null)
            return;
        // Its own look, not the press tint, which would fade it to half.
        button.Transition = SelectableTransition.None;
        button.Interactable = false;
        foreach (var image in button.SceneObject.GetComponentsInChildren<Image>(includeInactive: true))
        {
            image.Grey = true;
            image.Alpha *= Faded;
        }
        foreach (var text in button.SceneObject.GetComponentsInChildren<Text>(includeInactive: true))
            text.Alpha *= Faded;
    }
}
