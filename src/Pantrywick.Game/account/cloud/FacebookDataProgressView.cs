namespace QuarnProj;

/// <summary>
/// The progress choice: the cloud copy and this device side by side; choosing a side asks for the typed
/// confirmation. It must be answered, so the back key does nothing.
/// </summary>
public sealed class FacebookDataProgressView : PopUpView
{
    public DataUIReferences? deviceDataUIReferences;
    public DataUIReferences? serverDataUIReferences;
    public FacebookDataProgressConformationView? facebookDataProgressConformationView;

    protected override void OnEnable()
    {
        base.OnEnable();
        SetServerData();
        SetDeviceData();
    }

    public void SetServerData()
    {
        if (PlayfabPlayerDataHandler.Current is { } handler)
        {
            serverDataUIReferences?.SetData(handler.GetServerSideInfo());
        }
    }

    public void SetDeviceData()
    {
        if (PlayfabPlayerDataHandler.Current is { } handler)
        {
            deviceDataUIReferences?.SetData(handler.GetDeviceSideInfo());
        }
    }

    public override void OnBackButtonPressed()
    {
    }

    public void OnServer() => Choose(TransmissionType.ServerToDevice);

    public void OnDevice() => Choose(TransmissionType.DeviceToServer);

    public void DeactiveObject() => HideView();

    private void Choose(TransmissionType type)
    {
        HideView(() => facebookDataProgressConformationView?.ShowView(type));
    }
}
