using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Shows a localised text, or a literal one, in the label on its object, and redraws when the language changes.</summary>
[BundleType]
public sealed class LanguageText : Component
{
    public string langID = "";
    public string paramter1 = "";
    public string paramter2 = "";
    public string paramter3 = "";
    public string text = "";

    private Text? m_Text;

    /// <summary>Shows the text of <paramref name="id"/>; an empty id leaves the label as it is.</summary>
    public void SetLang(string? id, string? para1 = "", string? para2 = "", string? para3 = "")
    {
        if (string.IsNullOrEmpty(id))
            return;
        langID = id;
        paramter1 = para1 ?? "";
        paramter2 = para2 ?? "";
        paramter3 = para3 ?? "";
        text = Language.Format(Language.GetLocal(id), para1, para2, para3);
        Redraw();
    }

    /// <summary>Shows <paramref name="literal"/> as it stands.</summary>
    public void SetText(string literal)
    {
        text = literal ?? "";
        Redraw();
    }

    /// <summary>Forgets the id and its parameters and empties the label.</summary>
    public void Clear()
    {
        langID = paramter1 = paramter2 = paramter3 = text = "";
        Redraw();
    }

    public void Redraw()
    {
        if (m_Text != null)
            m_Text.Value = text;
    }

    public void OnLangChanged() => SetLang(langID, paramter1, paramter2, paramter3);

    protected override void OnStarted()
    {
        m_Text = GetComponent<Text>();
        if (m_Text == null)
        {
            Log.Warning($"{SceneObject.Transform.Path} has a LanguageText but no Text label to write into");
            return;
        }
        if (string.IsNullOrEmpty(text))
            SetLang(langID, paramter1, paramter2, paramter3);
        else
            Redraw();
        Language.onChanged += OnLangChanged;
    }

    protected override void OnDestroyed() => Language.onChanged -= OnLangChanged;
}
