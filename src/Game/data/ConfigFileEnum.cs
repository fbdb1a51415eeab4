namespace Game.data;

/// <summary>The configuration files; a member's name is also the file's name.</summary>
public enum ConfigFileEnum
{
    Basic_Config = 0,
    Basic_Language = 1,
    Monster = 2,
    MonsterLan = 3,
    Props_0 = 4,
    PropsLan_0 = 5,
    Skills_0 = 6,
    SkillsLan_0 = 7,
    Score_0 = 8,
    ScoreLan_0 = 9,
    SpringHospital_Language = 10,
    SpringHospital_Event = 11,
    SpringHospital_Decision = 12,
    WaterManor_Language = 13,
    WaterManor_Event = 14,
    WaterManor_Decision = 15,
}
