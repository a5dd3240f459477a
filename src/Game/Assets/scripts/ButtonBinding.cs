namespace Tolvek.Game;

/// <summary>The one way a behaviour hooks its handler to the button on its own object, once, when it starts.</summary>
public static class ButtonBinding
{
    public static void ListenOnOwnButton(this Behaviour behaviour, Action handler) =>
        behaviour.GetComponent<Button>()?.Listeners.Add(handler);
}
