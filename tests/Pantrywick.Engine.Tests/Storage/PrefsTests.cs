using Pantrywick.Engine.Storage;

namespace Pantrywick.Engine.Tests.Storage;

[Collection(StaticStateCollection.Name)]
public class PrefsTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        Prefs.Reset();
        _folder.Dispose();
    }

    [Fact]
    public void The_static_front_reads_and_writes_the_initialised_folder()
    {
        Prefs.Initialize(_folder.Path);
        Prefs.SetInt("TutorialDone", 1);
        Prefs.SetString("PlayerName", "Ana");
        Assert.True(Prefs.Save());

        Prefs.Reset();
        Assert.False(Prefs.IsInitialized);
        Assert.Throws<InvalidOperationException>(() => Prefs.GetInt("TutorialDone"));

        Prefs.Initialize(_folder.Path);
        Assert.Equal(1, Prefs.GetInt("TutorialDone"));
        Assert.Equal("Ana", Prefs.GetString("PlayerName"));
        Assert.True(File.Exists(_folder.File("prefs.json")));
    }
}
