namespace Game.data;

/// <summary>The stories by index, in the order of <see cref="StoryInfoConst.StoryIndexNameMapping"/>.</summary>
public enum StoryNameEnum
{
    SpringHospital = 0,
    WaterManor = 1,
    CanyonBike = 2,
}
