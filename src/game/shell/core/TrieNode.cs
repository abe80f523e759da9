namespace Pinebrake.Game;

/// <summary>One character of the word filter's tree.</summary>
public sealed class TrieNode
{
    public TrieNode(char c) => Char = c;

    public char Char { get; }

    /// <summary>A word ends at this node.</summary>
    public bool IsEnd { get; set; }

    /// <summary>The children by character; made with the first child.</summary>
    public Dictionary<char, TrieNode>? Nodes { get; set; }
}
