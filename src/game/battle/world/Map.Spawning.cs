using System.Globalization;
using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

public sealed partial class Map
{
    public const sbyte GroupRow = 1;
    public const sbyte BossRow = 2;
    public const sbyte BigBossRow = 3;

    /// <summary>How far around a waypoint the monsters of a group stand.</summary>
    public const float SpawnRadius = 2.5f;

    /// <summary>How far from a drawn point the navigation mesh is looked for.</summary>
    public const float SampleReach = 10f;

    private const float FullTurn = 360f;

    private const int BossPreviewCount = 10;

    /// <summary>Fills the groups, bosses and big bosses allowed on the current level, draws its boss and records it in the preview.</summary>
    /// <remarks>A level past every row of a kind in its world takes the last rows of that kind: those with the highest floors.</remarks>
    public void SetMonsterSpawnList(out List<MonsterSpawnConfig> groups, out List<MonsterSpawnConfig> bosses,
        out List<MonsterSpawnConfig> bigBosses, out uint bossId)
    {
        groups = RowsFor(level, GroupRow);
        bosses = RowsFor(level, BossRow);
        bigBosses = RowsFor(level, BigBossRow);
        bossId = 0;
        if (!IsBossLevel(level))
            return;
        var pool = IsBigBossLevel(level) ? bigBosses : bosses;
        if (pool.Count == 0)
        {
            Log.Error("第" + Text(level) + "层没有首领");
            return;
        }
        bossId = pool[Rng.Range(0, pool.Count)].monster1;
        SetMapBoss((int)level, uint.Parse(MonsterConfig.Get(bossId).modelID, NumberStyles.None, CultureInfo.InvariantCulture));
    }

    /// <summary>Fills the stage's own lists for the current level.</summary>
    public void SetMonsterSpawnList() =>
        SetMonsterSpawnList(out monsterSpawnList, out bossSpawnList, out boss30SpawnList, out currentBossId);

    /// <summary>The rows of a kind allowed on a level in its world, in table order. A level past the table takes its last rows:
    /// those of the highest range below it, of its own world when the world has rows of that kind, else of any world.</summary>
    public static List<MonsterSpawnConfig> RowsFor(uint level, sbyte type)
    {
        int world = (int)((level - 1) / LevelsPerWorld % WorldCount);
        var ofType = MonsterSpawnConfig.GetDictionary().Values.Where(r => r.type == type).ToList();
        var inWorld = ofType.Where(r => InWorld(r, world)).ToList();
        var rows = inWorld.Where(r => r.minFloor <= level && level <= r.maxFloor).ToList();
        if (rows.Count > 0)
            return rows;
        var pool = inWorld.Count > 0 ? inWorld : ofType;
        var below = pool.Where(r => r.maxFloor < level).ToList();
        if (below.Count == 0)
            return rows;
        short last = below.Max(r => r.maxFloor);
        return below.Where(r => r.maxFloor == last).ToList();
    }

    private static bool InWorld(MonsterSpawnConfig row, int world) => world switch
    {
        0 => row.sence1,
        1 => row.sence2,
        2 => row.sence3,
        _ => row.sence4,
    };

    /// <summary>Records the boss of a level in the boss preview; a level at or past the last entry lays the ten entries out anew from it.</summary>
    public void SetMapBoss(int bossLevel, uint id)
    {
        var infos = Global.PlayerVO.mapBossInfo;
        if (infos.Length < BossPreviewCount)
            return;
        if (bossLevel >= infos[BossPreviewCount - 1].level)
        {
            layer = infos[BossPreviewCount - 1].level;
            for (int i = 0; i < BossPreviewCount; i++)
            {
                infos[i].level = layer;
                infos[i].id = 0;
                layer += (int)BossLevelStep;
            }
        }
        foreach (var info in infos)
        {
            if (info.level == bossLevel)
                info.id = id;
        }
    }

    /// <summary>One group at the destination waypoint.</summary>
    public void SpawnMonsters()
    {
        if (destinationPoint != null)
            SpawnMonsters(destinationPoint.Transform.Position);
    }

    /// <summary>One group, drawn from the level's group rows, around <paramref name="position"/>.</summary>
    public void SpawnMonsters(Vector3 position)
    {
        if (monsterSpawnList.Count == 0)
        {
            Log.Error("第" + Text(level) + "层没有怪物组");
            return;
        }
        var row = monsterSpawnList[Rng.Range(0, monsterSpawnList.Count)];
        GenerateMonster(row.monster1, row.monsterNum1, position);
        GenerateMonster(row.monster2, row.monsterNum2, position);
        GenerateMonster(row.monster3, row.monsterNum3, position);
        GenerateMonster(row.monster4, row.monsterNum4, position);
    }

    /// <summary>Makes <paramref name="count"/> monsters of a kind around <paramref name="destination"/>; the last one made, or none.</summary>
    public Monster? GenerateMonster(uint id, int count, Vector3 destination)
    {
        if (id == 0)
            return null;
        Monster? last = null;
        for (int i = 0; i < count; i++)
        {
            var p = RandomPosition(destination, SpawnRadius);
            var row = MonsterConfig.Get(id);
            var go = Stockroom.GetInstance(row.modelID);
            go.SetActive(true);
            go.Layer = GameConstant.MonsterLayer;
            go.Transform.SetParent(Transform, false);
            var monster = go.AddComponent<Monster>();
            monster.Initialize(row.id);
            monster.onDieEnd += OnMonsterDeath;
            monster.bornPosition = p;
            go.Transform.Position = p;
            if (go.GetComponent<SlotManager>() == null)
                go.AddComponent<SlotManager>();
            go.AddComponent<BuffableEntity>();
            AddMonster(monster);
            last = monster;
        }
        return last;
    }

    /// <summary>A point of the mesh near a random spot within <paramref name="radius"/> of <paramref name="center"/>; the centre when the mesh is out of reach.</summary>
    public static Vector3 RandomPosition(Vector3 center, float radius)
    {
        float r1 = Rng.Value, r2 = Rng.Value, r3 = Rng.Value;
        float angle = r1 * FullTurn * MathF.PI / 180f;
        var q = new Vector3(center.X + r2 * radius * MathF.Sin(angle), center.Y, center.Z + r3 * radius * MathF.Cos(angle));
        return NavMesh.SamplePosition(q, SampleReach, out var hit) ? hit.Position : center;
    }

    Vector3 IPetStage.RandomPosition(Vector3 center, float radius) => RandomPosition(center, radius);

    public void AddMonster(Actor actor) => monsters.Add(actor);

    public void RemoveMonster(Actor actor) => monsters.Remove(actor);

    /// <summary>Every monster dies without events and without pay; the list is emptied.</summary>
    public void ClearMonsters()
    {
        foreach (var m in monsters.ToArray())
        {
            if (m is Monster monster)
                monster.onDieEnd -= OnMonsterDeath;
            m.onDieEnd -= OnMonsterSummonDieEnd;
            m.Die(false);
        }
        monsters.Clear();
    }

    /// <summary>Tracks a summon made by a monster; the heroine's summons are not tracked.</summary>
    public void AddSummon(Actor owner, Actor summon)
    {
        if (owner == hero)
            return;
        summon.onDieEnd += OnMonsterSummonDieEnd;
        monsters.Add(summon);
    }

    public void RemoveSummon(Actor owner, Actor summon)
    {
        if (owner == hero)
            return;
        summon.onDieEnd -= OnMonsterSummonDieEnd;
        monsters.Remove(summon);
    }

    /// <summary><paramref name="id"/> := the first monster of a uniformly random row.</summary>
    public static void SetCurrentBoss(List<MonsterSpawnConfig> spawnList, out uint id) =>
        id = spawnList.Count == 0 ? 0 : spawnList[Rng.Range(0, spawnList.Count)].monster1;
}
