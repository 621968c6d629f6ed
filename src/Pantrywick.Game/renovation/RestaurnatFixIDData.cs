namespace QuarnProj;

/// <summary>A restaurant whose saved task list the start-up repair checks.</summary>
public class RestaurnatFixIDData
{
    public int worldID;
    public int restuarantID;

    public RestaurnatFixIDData()
    {
    }

    public RestaurnatFixIDData(int worldID, int restuarantID)
    {
        this.worldID = worldID;
        this.restuarantID = restuarantID;
    }
}
