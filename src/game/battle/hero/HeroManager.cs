namespace Pinebrake.Game;

/// <summary>An older holder of the heroine that nothing fills: its hero is always none; handed out by <c>Singleton&lt;HeroManager, HeroManager&gt;</c>.</summary>
public sealed class HeroManager
{
    private readonly Hero? hero = null;

    public Hero? MyHero => hero;

    public HeroVO? MyHeroVO => hero?.VO;

    public void InitHero()
    {
    }
}
