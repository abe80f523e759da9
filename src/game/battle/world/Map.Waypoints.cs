using Pinebrake.Engine;

namespace Pinebrake.Game;

public sealed partial class Map
{
    public const string HeroAsset = "HeroBaseModel";
    public const string HeroObjectName = "Hero";
    public const string BornPointName = "BornPoint";

    /// <summary>Creates the heroine on the first entry, then places her on a start waypoint.</summary>
    public void HeroEnter()
    {
        if (hero == null)
        {
            var go = Stockroom.GetInstance(HeroAsset);
            go.Name = HeroObjectName;
            go.Transform.SetParent(Transform, false);
            go.Transform.LocalScale = new System.Numerics.Vector3(Global.HeroSize);
            hero = go.AddComponent<Hero>();
            go.AddComponent<SkillInit>();
            go.AddComponent<BuffableEntity>();
            if (go.GetComponent<SlotManager>() == null)
                go.AddComponent<SlotManager>();
            heros = [hero];
            hero.onDieStart += OnHeroDieStart;
            hero.SetVO(Global.PlayerVO.hero);
            hero.Initialize();
            AnalyticsTracker.OnBegin(Text(level));
        }
        HeroRandomTransfer();
    }

    /// <summary>Brings the fighting pets in, once.</summary>
    public void PetEnter()
    {
        if (manage != null || hero == null)
            return;
        foreach (var pet in hero.VO.pets)
        {
            if (!pet.isFight)
                continue;
            manage = new PetManager();
            manage.InitPet(PetConfig.Get(pet.id));
        }
    }

    /// <summary>Places the heroine on a start waypoint (the born point while the guide runs) and chooses her destination.</summary>
    public void HeroRandomTransfer()
    {
        if (hero == null || monsterPoints.Count == 0)
            return;
        var start = Global.PlayerVO.guideStep < 1
            ? monsterPoints.Find(p => p.SceneObject.Name == BornPointName) ?? GetRandomPoint()
            : GetRandomPoint();
        sourcePoint = start;
        hero.bornPointName = start.name;
        hero.bornPosition = start.Transform.Position;
        hero.Transform.Position = start.Transform.Position;
        hero.Warp(start.Transform.Position);
        onHeroTransfer?.Invoke();
        ClearPointPassCount();
        destinationPoint = GetNextMonsterPoint(sourcePoint, 0f);
        onDestinationChanged?.Invoke();
    }

    /// <summary>The next waypoint from <paramref name="current"/>: the lowest measured length plus 20 per earlier visit, skipping
    /// those nearer than <paramref name="overDistance"/>; ties go to the earlier waypoint, and with none the first of the set.</summary>
    public MonsterPoint GetNextMonsterPoint(MonsterPoint current, float overDistance)
    {
        MonsterPoint? best = null;
        float bestScore = 0f;
        foreach (var p in monsterPoints)
        {
            if (p == current)
                continue;
            float d = measurer?.GetResult(current.Transform.Position, p.Transform.Position) ?? 0f;
            if (d < overDistance)
                continue;
            float score = d + p.passCount * PASS_COUNT_WEIGHT;
            if (best == null || score < bestScore)
            {
                best = p;
                bestScore = score;
            }
        }
        return best ?? monsterPoints[0];
    }

    /// <summary>A uniformly random waypoint.</summary>
    public MonsterPoint GetRandomPoint() => monsterPoints[Rng.Range(0, monsterPoints.Count)];

    public void ClearPointPassCount()
    {
        foreach (var p in monsterPoints)
            p.passCount = 0;
    }

    /// <summary>The destination reached counts one more visit and becomes the source; the next destination is chosen from it.</summary>
    private void MoveOn(MonsterPoint reached)
    {
        reached.passCount += 1;
        sourcePoint = reached;
        destinationPoint = GetNextMonsterPoint(reached, 0f);
    }

    /// <summary>Moves the heroine on to the next waypoint, where the next group waits.</summary>
    public void PassPoint()
    {
        if (hero == null || destinationPoint == null)
            return;
        if (!hero.IsFullHP)
            hero.ExitFightRecovery = true;
        MoveOn(destinationPoint);
        if (hero.status != ActorStatus.Skill)
            hero.DoMoveDestination();
        onDestinationChanged?.Invoke();
        SpawnMonsters();
    }
}
