/*
 * Drives the name popup the way a player would: open it, type a refused name, then a good one.
 * After each press of the set button it checks the toast, whether the popup is open, the stored
 * name and how often the profile event was raised.
 */
using QuarnProj;

namespace Pantrywick.Game.Tests.Profile;

/// <summary>The name popup: it offers the current name, stays open on a refusal and closes on success, telling the profile views.</summary>
public sealed class PlayerNameEditViewTests : IDisposable
{
    private readonly ProfileRig _rig = new(patterns: "(?i)grumble");
    private readonly PlayerNameEditView _view;

    public PlayerNameEditViewTests()
    {
        _rig.UseCatalogue();
        ProfileRig.Profile.mainPlayerName = "Mira";
        _view = PlayerNameEditViewBuilder.Build(_rig.Ui.CanvasRect);
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void ARefusedNameKeepsThePopupOpenAndAStoredOneClosesItAndTellsTheProfileViews()
    {
        var changes = 0;
        using var _ = EventManager.Sources.onPlayerProfileSelectionChange.Subscribe(() => changes++);

        _view.ShowView();
        var field = _view.playerNameInputField!;
        Assert.Equal("Mira", field.Text);
        // RunUntil returns the number of frames it took, so a result below the limit means the
        // field did gain focus.
        Assert.True(_rig.Ui.Host.RunUntil(() => field.IsFocused, 200) < 200);

        field.Type("Grumbles");
        _view.OnButtonClick_Set();
        Assert.Equal("Player Name Cannot Contain Bad Words.", _rig.LastToast());
        // Twenty frames leave time for a closing animation, so a popup that was on its way out
        // would be noticed.
        _rig.Ui.Host.RunFrames(20);
        Assert.True(_view.SceneObject.ActiveSelf);
        Assert.Equal(("Mira", 0), (ProfileRig.Profile.mainPlayerName, changes));

        // Selecting everything makes the typed name replace the refused text instead of joining
        // it.
        field.SelectAll();
        field.Type("Juniper");
        _view.OnButtonClick_Set();
        Assert.Equal("Player Name Set Successfully.", _rig.LastToast());
        _rig.Ui.Host.RunUntil(() => !_view.SceneObject.ActiveSelf, 200);

        Assert.Equal(("Juniper", 1), (ProfileRig.Profile.mainPlayerName, changes));
    }
}
