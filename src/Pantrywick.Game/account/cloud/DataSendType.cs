/*
 * Tells two kinds of send apart; an unset value reads as AutoSend.
 */
namespace QuarnProj;

public enum DataSendType
{
    AutoSend = 0,
    CustomSend = 1,
}
