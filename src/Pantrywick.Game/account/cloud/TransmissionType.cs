/*
 * Gives the two transfer directions; an unset field reads as ServerToDevice.
 */
namespace QuarnProj;

public enum TransmissionType
{
    ServerToDevice = 0,
    DeviceToServer = 1,
}
