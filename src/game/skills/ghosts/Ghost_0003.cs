namespace Pinebrake.Game;

/// <summary>Boss skill 3: a monster wave around the puppet, which steps back.</summary>
public sealed class Ghost_0003 : Ghost
{
    protected override void OnStarted()
    {
        if (PuppetLost())
            return;
        var p = puppet!;
        Map.ins?.SpawnMonsters(p.Transform.Position);
        StepBackFrom(p);
        End();
    }
}
