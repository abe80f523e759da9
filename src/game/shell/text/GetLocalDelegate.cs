namespace Pinebrake.Game;

/// <summary>Looks up the text of a text id.</summary>
public delegate string GetLocalDelegate(string id);
