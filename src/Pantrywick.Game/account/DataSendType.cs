namespace QuarnProj;

/// <summary>Whether an upload was sent on its own or by an occasion of the game.</summary>
public enum DataSendType
{
    AutoSend = 0,
    CustomSend = 1,
}
