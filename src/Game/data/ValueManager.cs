using Platform.Framework;
using Platform.Logging;

namespace Game.data;

/// <summary>
/// The registry of the records: one instance per record id, created on the first request by id
/// or by record name and kept for the whole run. Records are never reset.
/// </summary>
public sealed class ValueManager : Manager<ValueManager>
{
    private readonly Dictionary<int, Type> registeredClasses = new();

    /// <summary>
    /// The kept records by id. Created with the manager rather than in <see cref="Init"/>, so a
    /// failure in an earlier manager's start-up cannot leave the game without its records.
    /// </summary>
    public Dictionary<int, IValueData> valueDataMap { get; } = new();

    public override void Register(Type type, ManagedClassAttribute attribute)
    {
        if (attribute is not ValueDataAttribute)
            return;
        if (!typeof(IValueData).IsAssignableFrom(type) || type.GetConstructor(Type.EmptyTypes) is null)
        {
            Log.EngineError($"ValueManager: {type.Name} is no record with a parameterless constructor");
            return;
        }
        registeredClasses[attribute.IntTag] = type;
    }

    /// <summary>The map already exists; start-up has nothing more to do.</summary>
    public override void Init()
    {
    }

    /// <summary>The record of an id, or null (logged) when no record class is registered under it.</summary>
    public IValueData? getValueDataField(ValueDataEnum valueDataFieldEnum) => GetOrCreate((int)valueDataFieldEnum, logCreation: true);

    /// <summary>
    /// The record of an id for a caller that cannot go on without it: an id no record class is
    /// registered under ends the caller's handler.
    /// </summary>
    public IValueData getRequired(ValueDataEnum valueDataFieldEnum)
        => getValueDataField(valueDataFieldEnum) ?? throw new GameException($"The {valueDataFieldEnum} record is not registered");

    /// <summary>
    /// The record of an exact record name ("GameInfo") or a decimal id ("2"). Any other text ends
    /// the caller's handler: nothing is trimmed, case is not ignored, comma lists are no name.
    /// </summary>
    public IValueData? getValueDataField(string valueDataFieldName)
    {
        if (!ExactEnum.TryParse<ValueDataEnum>(valueDataFieldName, out var id))
            throw new GameException($"\"{valueDataFieldName}\" is not a record name");
        return GetOrCreate(id, logCreation: false);
    }

    /// <summary>Forgets a kept record so the next request creates a new one. Nothing calls it.</summary>
    public void destroyValueDataField(int valueDataFieldIndex) => valueDataMap.Remove(valueDataFieldIndex);

    public void destroyValueDataField(ValueDataEnum valueDataFieldEnum) => valueDataMap.Remove((int)valueDataFieldEnum);

    private IValueData? GetOrCreate(int id, bool logCreation)
    {
        if (!registeredClasses.TryGetValue(id, out var type))
        {
            Log.EngineError("类型不匹配或未注册api，无法加载:" + NumberText.Format(id));
            return null;
        }
        if (valueDataMap.TryGetValue(id, out var kept))
            return kept;
        var record = (IValueData)Activator.CreateInstance(type)!;
        valueDataMap.Add(id, record);
        if (logCreation)
            Log.Framework("getValueDataField2  " + type.Name);
        return record;
    }
}
