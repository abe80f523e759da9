using System.Text;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>A word filter: masks listed words in a text.</summary>
public sealed class Trie : Singleton<Trie>
{
    public TrieNode Root { get; private set; } = new(' ');

    public void Init() => Root = new TrieNode(' ');

    public void AddWord(string word)
    {
        var node = Root;
        foreach (var c in word)
        {
            node.Nodes ??= new Dictionary<char, TrieNode>();
            if (!node.Nodes.TryGetValue(c, out var next))
                node.Nodes[c] = next = new TrieNode(c);
            node = next;
        }
        node.IsEnd = true;
    }

    /// <summary>The text with every listed word replaced by as many "*".</summary>
    public string Search(int index, string text)
    {
        var result = new StringBuilder(text);
        Walk(text, (start, length) =>
        {
            for (int i = start; i < start + length; i++)
                result[i] = '*';
            return true;
        });
        return result.ToString();
    }

    /// <summary>False as soon as a listed word is found in the text.</summary>
    public bool SearchSent(int index, string text)
    {
        Log.Info(text);
        bool clean = true;
        Walk(text, (_, _) => clean = false);
        return clean;
    }

    // Calls found(start, length) for each match; stops when it returns false.
    private void Walk(string text, Func<int, int, bool> found)
    {
        var node = Root;
        int start = 0;
        for (int i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (node.Nodes != null && node.Nodes.TryGetValue(c, out var next))
            {
                if (node == Root)
                    start = i;
                node = next;
                if (node.IsEnd)
                {
                    if (!found(start, i - start + 1))
                        return;
                    node = Root;
                }
            }
            else if (node != Root)
            {
                // The match is dropped; the same character may begin a new one.
                node = Root;
                if (Root.Nodes != null && Root.Nodes.ContainsKey(c))
                    i--;
            }
        }
    }
}
