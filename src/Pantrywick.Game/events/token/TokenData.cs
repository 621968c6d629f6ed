namespace QuarnProj;

/// <summary>An amount of one kind of event token.</summary>
public class TokenData
{
    public TokenType tokenType;
    public int qty;

    public TokenData()
    {
    }

    public TokenData(TokenType tokenType, int qty)
    {
        this.tokenType = tokenType;
        this.qty = qty;
    }
}
