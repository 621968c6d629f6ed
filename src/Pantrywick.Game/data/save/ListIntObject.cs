/*
 * Pairs a string key with an integer that stays 0 until set.
 */
namespace QuarnProj;

public class ListIntObject
{
    public string key = string.Empty;
    public int value;

    public ListIntObject()
    {
    }

    public ListIntObject(string key, int value)
    {
        this.key = key;
        this.value = value;
    }
}
