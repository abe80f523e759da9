namespace Pinebrake.Game;

/// <summary>The payload of a <see cref="MessageCenter"/> message; each constructor sets one field.</summary>
public sealed class MessageData
{
    public bool valueBool;
    public int valueInt;
    public float valueFloat;
    public string? valueString;
    public object? valueObj;

    public MessageData(bool value) => valueBool = value;

    public MessageData(int value) => valueInt = value;

    public MessageData(float value) => valueFloat = value;

    public MessageData(string? value) => valueString = value;

    public MessageData(object? value) => valueObj = value;
}
