namespace Game.data;

/// <summary>How a read text is to be shown. The templates show 1 and 2 alike, unchanged.</summary>
public enum ValueDataResultTypeEnum
{
    stringId = 0,
    numberString = 1,
    pureString = 2,
}
