using System.Collections;
using Pinebrake.Engine;

namespace Pinebrake.Game;

public sealed partial class GameResManagerMediator
{
    /// <summary>The update screen's own bundle below the server root.</summary>
    public const string ScreenBundle = "ui/abloadingui" + AppConst.ExtName;

    /// <summary>Fetches the update screen as a bundle from the server, places every template in it on layer 7 and takes its view.</summary>
    /// <remarks>Nothing calls it: the update screen comes from the packaged bundles. A reply that is not a readable bundle is refused.</remarks>
    public IEnumerator LoadABs()
    {
        var request = WebRequest.Get(NotiConst.URL + ScreenBundle).Send();
        yield return request;
        if (!request.Succeeded)
        {
            OnUpdateFailed(request.Error ?? "no reply");
            yield break;
        }
        Bundle bundle;
        try
        {
            bundle = Bundle.FromBytes(request.Bytes, request.Url, ScreenBundle, Stockroom.Resolver);
        }
        catch (BundleException e)
        {
            OnUpdateFailed(e.Message);
            yield break;
        }
        foreach (var name in bundle.AssetNames.ToList())
        {
            if (bundle.LoadAsset(name, typeof(SceneObject)) is not SceneObject template)
                continue;
            var copy = SceneObject.Instantiate(template, UIMgr.layers[(int)ViewLayer], worldPositionStays: false);
            if (copy.GetComponent<GameResManagerView>() is { } loaded)
            {
                view = loaded;
                ViewComponent = loaded;
            }
        }
    }
}
