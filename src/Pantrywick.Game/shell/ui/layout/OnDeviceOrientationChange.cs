/*
 * Handler for orientation reports; the orientation comes as an argument.
 */
namespace QuarnProj;

public delegate void OnDeviceOrientationChange(DeviceOrientation orientation);
