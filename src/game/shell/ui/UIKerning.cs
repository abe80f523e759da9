/*
 * Moves the text's vertices sideways once the mesh is built, by an amount that depends on each
 * character's place and the alignment. The Text found on activation supplies the length and
 * alignment; without it the mesh stays unchanged.
 */
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Adds a fixed space between the characters of the text on its object, keeping the text's alignment.</summary>
[BundleType]
public sealed class UIKerning : MeshEffect
{
    private const int _ONE_CHAR_VERTEX = 6;

    /// <summary>Extra space per character, in canvas units.</summary>
    public float _kerning;

    private Text? _textComponent;
    private int _textLength;

    protected override void OnActivated()
    {
        _textComponent = GetComponent<Text>();
        base.OnActivated();
    }

    public override void ModifyMesh(List<UiVertex> stream)
    {
        if (!IsActiveAndEnabled || _textComponent == null || stream.Count < _ONE_CHAR_VERTEX)
            return;
        _textLength = _textComponent.Value.Length;
        var alignment = _textComponent.Alignment;
        for (int i = 0; i < stream.Count; i++)
        {
            // Integer division groups vertices by character: 0 to 5 give 0, 6 to 11 give 1.
            int c = i / _ONE_CHAR_VERTEX;
            // For 5 characters and a kerning of 2, left gives 0 to 8, centre -4 to 4, and right -8
            // to 0.
            float shift = alignment switch
            {
                TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => _kerning * c,
                TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => _kerning * (c - (_textLength - 1) / 2f),
                _ => c < _textLength - 1 ? -_kerning * (_textLength - 1 - c) : 0f,
            };
            var v = stream[i];
            v.Position.X += shift;
            stream[i] = v;
        }
    }
}
