namespace Game.data;

/// <summary>Where a record's values come from; carried with the registration, read by nothing.</summary>
public enum AssignMethodEnum
{
    configFileAssign = 0,
    internetAssign = 1,
}
