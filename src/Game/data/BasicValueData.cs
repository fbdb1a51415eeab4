namespace Game.data;

/// <summary>The base of every record: each operation does nothing until a record overrides it.</summary>
public class BasicValueData : IValueData
{
    public virtual void initValue()
    {
    }

    public virtual ValueDataResult? getValue(string propertyName) => null;

    public virtual void setValue(string propertyName, string? newValue)
    {
    }

    public virtual void setValue(string propertyName, List<string> newValue)
    {
    }

    /// <summary>Writing by position; kept for the records' shape, no record uses it.</summary>
    public virtual void setValue(int propertyIndex, string? newValue)
    {
    }

    public virtual void commitInsert()
    {
    }

    public virtual void commitChange()
    {
    }

    public virtual void getFetched()
    {
    }
}
