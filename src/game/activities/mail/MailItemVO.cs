using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The data of one mail in the mailbox list: the mail's id and the view's detail panel.</summary>
public sealed class MailItemVO
{
    public int id;
    public SceneObject? tips;
    public string content = "";
    public string name = "";
    public string time = "";
    public List<int> rewards = new();
    public bool isRead;
    public bool isGet;
}
