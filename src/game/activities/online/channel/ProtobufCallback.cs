namespace Pinebrake.Game;

/// <summary>A listener of one message id on the framed channel: it takes the decoded message.</summary>
public delegate void ProtobufCallback<T>(T message);
