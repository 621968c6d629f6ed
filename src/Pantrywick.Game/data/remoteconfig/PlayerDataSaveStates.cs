namespace QuarnProj;

/// <summary>The remote record of the cloud save's upload occasions; its fields belong to that feature and are added with it.</summary>
public sealed class PlayerDataSaveStates
{
}
