namespace QuarnProj.LevelEditor;

/// <summary>The envelope of a sheet export: one object with the rows under "array".</summary>
public sealed class Wrapper<T>
{
    public List<T> array;

    public Wrapper(List<T> array)
    {
        this.array = array;
    }
}
