using System.Collections;
using System.Text.Json;
using Pinebrake.Engine;
using Pinebrake.Game.Mvc;

namespace Pinebrake.Game;

/// <summary>Once a run, as the battle HUD first opens: fetches the launch notice and shows it over a paused game, then pays the
/// offline earnings (at once when there is no notice) and sends the heroine on.</summary>
/// <remarks>A notice that cannot be fetched or read counts as no notice: the earnings and the walk never hang on the server.</remarks>
public sealed partial class PublicityMediator : Mediator, IUIDataModel
{
    public new const string NAME = "PublicityMediator";
    public const string ContentKey = "content";
    public const UILayerType ViewLayer = UILayerType.Layer3;

    /// <summary>The log line once the launch notice is up and the game waits for its close.</summary>
    public const string NoticeShownLine = "the launch notice shows";

    private const float Paused = 0f;
    private const float Running = 1f;

    private PublicityView? view;

    public PublicityMediator()
        : base(NAME)
    {
    }

    public override IList<string> ListNotificationInterests() => [NotificationConstant.SHOW_PUBLICCITY_VIEW];

    public override void HandleNotification(INotification notification)
    {
        if (notification.Name != NotificationConstant.SHOW_PUBLICCITY_VIEW)
            return;
        if (UIMgr.instance is not { } host)
        {
            Log.Warning($"{NAME}: there is no screen manager to fetch the notice on; no notice is shown");
            OnOfflineReward();
            return;
        }
        host.StartRoutine(GameOutTime());
    }

    /// <summary>Fetches the notice and shows it, or pays the earnings at once when it is empty or cannot be had.</summary>
    public IEnumerator GameOutTime()
    {
        string content = "";
        if (AppConst.ResourceBase.Length == 0)
        {
            Log.Warning($"{NAME}: no resource address is set; there is no launch notice");
        }
        else
        {
            var request = WebRequest.Get(AppConst.GetResWebUrl(ResourceAddress.NoticeFile)).Send();
            yield return request;
            // The reply's status plays no part: what counts is whether its text is a notice.
            content = request.Bytes.Length > 0 || request.Succeeded
                ? ReadContent(request.Text)
                : Unreadable(request.Error ?? "no reply");
        }
        if (content.Length == 0)
        {
            OnOfflineReward();
            yield break;
        }
        view = UIMgr.showUI(PublicityView.ViewName, ViewLayer) as PublicityView
            ?? throw new InvalidOperationException($"view asset {PublicityView.ViewName} carries no {nameof(PublicityView)}");
        ViewComponent = view;
        UIDataModelManager.RegisterDataModel(this, view);
        if (view.m_contentTxt != null)
            view.m_contentTxt.Value = content;
        ShowView();
        Runtime.Current.Clock.TimeScale = Paused;
        Log.Info(NoticeShownLine);
    }

    /// <summary>The text of the notice's "content": a JSON string without its quotes, any other value as written; "" when the
    /// text is not a JSON object with that key, which counts as no notice.</summary>
    public static string ReadContent(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return Unreadable("the notice is not a JSON object");
            if (!document.RootElement.TryGetProperty(ContentKey, out var value))
                return Unreadable($"the notice has no \"{ContentKey}\"");
            return value.ValueKind == JsonValueKind.String ? value.GetString() ?? "" : value.GetRawText();
        }
        catch (JsonException e)
        {
            return Unreadable("the notice is not JSON: " + e.Message);
        }
    }

    private static string Unreadable(string why)
    {
        Log.Warning($"{NAME}: {why}; no notice is shown");
        return "";
    }

    /// <summary>Binds the close button, and only it, to <see cref="hideView"/>.</summary>
    public void ShowView()
    {
        if (view?.m_CloseBtn is not { } close)
            return;
        close.OnClick.RemoveAllListeners();
        close.OnClick.AddListener(hideView);
    }

    /// <summary>Pays the earnings, lets time run again and hides the notice (it stays cached).</summary>
    public void hideView()
    {
        OnOfflineReward();
        Runtime.Current.Clock.TimeScale = Running;
        UIMgr.hideUI(PublicityView.ViewName);
    }

    public void ShowUI(BaseUIView view)
    {
    }

    public void HideUI(BaseUIView view)
    {
    }

    public void Reset()
    {
    }
}
