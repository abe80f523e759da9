using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>A try-out of the string cipher: when created it logs a sample login form, its cipher text and the text decrypted again.</summary>
public sealed class NewBehaviourScript : Component
{
    /// <summary>The sample plain text.</summary>
    public string jm = "{\"action\":\"userLogin\",\"iuid\":\"3f9a1c0e5b7d2468ace13579bdf02468ace1357b\"}";

    protected override void OnCreated()
    {
        Log.Info("原始数据：" + jm);
        var cipher = DESEncryption.StringEncoder(jm);
        Log.Info("加密：" + cipher);
        Log.Info("解密：" + DESEncryption.StringDecder(cipher));
    }
}
