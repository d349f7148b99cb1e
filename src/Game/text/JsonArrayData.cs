namespace Sorbeline;

/// <summary>The one-member wrapper of a JSON array asset: {"data": [...]}.</summary>
public class JsonArrayData<T>
{
    public List<T> data = new();
}
