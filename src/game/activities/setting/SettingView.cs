/*
 * Looks up the controls of the settings screen by path and holds them in public fields; no click
 * handler is attached in this class. OnCreated fills the fields once and gives the two language
 * buttons their disabled look. The controls inside the rename panel are not held: NameButton and
 * NameInput search for them below ChangeNameObj on each call, so they yield null until OnCreated
 * has found that panel.
 */
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The settings screen: the music and sound switches, the language selector, the share and terms buttons, the version,
/// and the rename panel.</summary>
[BundleType]
[Binds(ClosePath, MusicOnPath, MusicOffPath, SoundOnPath, SoundOffPath, LanguageOnPath, LanguageOffPath, LanguagePath, ServicePath,
    ServiceWebPath, VersionPath, ChangeNamePath, ChangeNamePath + "/" + BlackPath, ChangeNamePath + "/" + SubmitPath,
    ChangeNamePath + "/" + InputPath, ChangeUsernamePath)]
public sealed class SettingView : BaseUIView
{
    public const string ViewName = "SettingView";
    /// <summary>
    /// The paths from here on are also arguments of the Binds attribute, which accepts only
    /// compile-time constants, so they must stay const.
    /// </summary>
    public const string ClosePath = "Panel/Close";
    public const string MusicOnPath = "Panel/Music/Open";
    public const string MusicOffPath = "Panel/Music/Close";
    public const string SoundOnPath = "Panel/Audio/Open";
    public const string SoundOffPath = "Panel/Audio/Close";
    /// <summary>
    /// The On and Off names of the language selector stand for its left and right buttons, not for
    /// a switch.
    /// </summary>
    public const string LanguageOnPath = "Panel/Language/LeftBtn";
    public const string LanguageOffPath = "Panel/Language/RightBtn";
    public const string LanguagePath = "Panel/Language/value";
    public const string ServicePath = "Panel/Service/Url";
    public const string ServiceWebPath = "Panel/ServiceWeb/Url";
    public const string VersionPath = "Panel/Version/Text";
    public const string ChangeNamePath = "Panel/ChangeName";
    public const string ChangeUsernamePath = "Panel/ChangeUsername/ChangeUsernameBtn";

    /// <summary>Paths under the rename panel.</summary>
    public const string BlackPath = "black";
    /// <summary>
    /// Relative to the rename panel: NameButton(SubmitPath) searches from ChangeNameObj, while
    /// Binds needs the joined form, "Panel/ChangeName/bg/submitBtn".
    /// </summary>
    public const string SubmitPath = "bg/submitBtn";
    public const string InputPath = "bg/InputField";

    /// <summary>
    /// This field and those below are null before OnCreated runs, so callers must check them.
    /// </summary>
    public Button? closeBtn;
    public Button? BtnMusicOn;
    public Button? BtnMusicOff;
    public Button? BtnSoundOn;
    public Button? BtnSoundOff;
    public Button? BtnLanguageOn;
    public Button? BtnLanguageOff;
    public Text? LanguageTxt;
    public Button? BtnService;
    public Button? BtnServiceWeb;
    public Text? VersionTxt;
    /// <summary>
    /// Root of the rename panel, kept as a scene object because the lookups below it start from its
    /// Transform.
    /// </summary>
    public SceneObject? ChangeNameObj;
    public Button? ChangeUsernameBtn;

    protected override void OnCreated()
    {
        closeBtn = Find<Button>(ClosePath);
        BtnMusicOn = Find<Button>(MusicOnPath);
        BtnMusicOff = Find<Button>(MusicOffPath);
        BtnSoundOn = Find<Button>(SoundOnPath);
        BtnSoundOff = Find<Button>(SoundOffPath);
        BtnLanguageOn = Find<Button>(LanguageOnPath);
        BtnLanguageOff = Find<Button>(LanguageOffPath);
        LanguageTxt = Find<Text>(LanguagePath);
        BtnService = Find<Button>(ServicePath);
        BtnServiceWeb = Find<Button>(ServiceWebPath);
        VersionTxt = Find<Text>(VersionPath);
        ChangeNameObj = Find(ChangeNamePath);
        ChangeUsernameBtn = Find<Button>(ChangeUsernamePath);
        // The language selector offers nothing yet: its buttons look it.
        DisabledLook.Apply(BtnLanguageOn);
        DisabledLook.Apply(BtnLanguageOff);
    }

    /// <summary>The button at <paramref name="path"/> under the rename panel.</summary>
    public Button? NameButton(string path) => ChangeNameObj?.Transform.Find(path)?.SceneObject.GetComponent<Button>();

    /// <summary>The text input of the rename panel.</summary>
    public InputField? NameInput => ChangeNameObj?.Transform.Find(InputPath)?.SceneObject.GetComponent<InputField>();
}
