namespace QuarnProj;

/// <summary>An amount of one kind of event token.</summary>
public class TokenData
{
    public int tokenType;
    public int qty;

    public TokenData()
    {
    }

    public TokenData(int tokenType, int qty)
    {
        this.tokenType = tokenType;
        this.qty = qty;
    }
}
