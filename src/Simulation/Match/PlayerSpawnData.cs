namespace Quantum.Zelvo;

/// <summary>The heroes of one team in a spawn layout.</summary>
public sealed class PlayerSpawnData
{
    public HeroSpawnData[] m_heroSpawnDatas = [];

    public HeroSpawnData[] HeroSpawnDatas => m_heroSpawnDatas;

    public void SetSpawnDatas(HeroSpawnData[] heroSpawnDatas) => m_heroSpawnDatas = heroSpawnDatas;
}

/// <summary>One hero of a spawn layout, and where it starts.</summary>
public sealed class HeroSpawnData
{
    public HeroType m_heroType;
    public HeroSpawnPositionId m_spawnPositionId;
    public BotBehaviourType m_botType;

    public HeroType HeroType => m_heroType;
    public HeroSpawnPositionId SpawnPositionId => m_spawnPositionId;
    public BotBehaviourType BotType => m_botType;

    public void SetSpawnData(HeroType heroType)
    {
        m_heroType = heroType;
        m_spawnPositionId = HeroSpawnPositionId.Position0;
    }
}
