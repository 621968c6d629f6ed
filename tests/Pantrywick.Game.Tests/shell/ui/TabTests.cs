/*
 * Checks two kinds of tab view. GenericTabView opens the page tied to each SimpleTabButton and can
 * also be driven by a query for a page type; Build() makes one with three tabs. TabView only keeps
 * an index, disables the button of the current tab and raises an event on change. Both answer
 * within the call, so these tests run no frames.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;
using QuarnProj;
using Xunit;

namespace Pantrywick.Game.Tests.Shell.UI;

public class TabTests
{
    /// <summary>
    /// An empty page type of its own, so that a query can tell the tabs apart by the type of their
    /// page.
    /// </summary>
    private sealed class ShopPage : BaseView
    {
    }

    private sealed class DealsPage : BaseView
    {
    }

    /// <summary>
    /// Pages 0 and 2 are ShopPage and page 1 is DealsPage, so one query has a single match and the
    /// other has two. The pages start inactive, and OnInitTabView comes last because the tabs must
    /// be complete and in the list by then.
    /// </summary>
    private static (GenericTabView View, List<SimpleTabButton> Buttons, List<BaseView> Pages) Build(UiTestScope ui)
    {
        var view = RectTransform.Create("Tabs", ui.CanvasRect).SceneObject.AddComponent<GenericTabView>();
        var pages = new List<BaseView>();
        var buttons = new List<SimpleTabButton>();
        for (var i = 0; i < 3; i++)
        {
            var pageObject = RectTransform.Create("Page" + i, ui.CanvasRect).SceneObject;
            pageObject.SetActive(false);
            BaseView page = i == 1 ? pageObject.AddComponent<DealsPage>() : pageObject.AddComponent<ShopPage>();
            pages.Add(page);
            var buttonObject = RectTransform.Create("Tab" + i, view.Transform).SceneObject;
            var tab = buttonObject.AddComponent<SimpleTabButton>();
            tab.tapButton = buttonObject.AddComponent<Button>();
            tab.activeObject = new SceneObject("Active", buttonObject);
            tab.unactiveObject = new SceneObject("Inactive", buttonObject);
            tab.targetViewToOpen = page;
            buttons.Add(tab);
            view.genericTabButtons.Add(tab);
        }

        view.OnInitTabView();
        return (view, buttons, pages);
    }

    [Fact]
    public void OpeningATabShowsItsPageAndClosesEveryOtherAndTappingTheOpenTabDoesNothing()
    {
        using var ui = new UiTestScope();
        var (view, buttons, pages) = Build(ui);
        buttons[0].OnButtonClick_Tap();
        buttons[2].OnButtonClick_Tap();
        Assert.Equal(new[] { false, false, true }, pages.Select(p => p.SceneObject.ActiveSelf));
        Assert.Same(buttons[2], view.currentOpenTabView);
        // The open tab's button is not interactable, while the tab that was left can be pressed
        // again.
        Assert.False(buttons[2].tapButton!.Interactable);
        Assert.True(buttons[0].tapButton!.Interactable);
        Assert.True(buttons[2].activeObject!.ActiveSelf);
        Assert.False(buttons[2].unactiveObject!.ActiveSelf);

        // Page 0 is switched on without going through the tabs. The tap on tab 0 then finds its
        // page already active and does nothing, so page 2 stays open; what counts is the page's
        // state, not currentOpenTabView.
        pages[0].SceneObject.SetActive(true);
        buttons[0].OnButtonClick_Tap();
        Assert.True(pages[2].SceneObject.ActiveSelf);
    }

    [Fact]
    public void AnOpenerQueryPressesTheTabWhosePageHasItsType()
    {
        using var ui = new UiTestScope();
        var (view, _, pages) = Build(ui);
        // The query holds no tab itself: it searches the view's tabs for a page of the given type
        // and presses the one it finds.
        new GenericTabOpenerQuery<DealsPage>(view).OnRunOpenerQuery();
        Assert.True(pages[1].SceneObject.ActiveSelf);

        // The last matching tab wins.
        new GenericTabOpenerQuery<ShopPage>(view).OnRunOpenerQuery();
        Assert.Equal(new[] { false, false, true }, pages.Select(p => p.SceneObject.ActiveSelf));
    }

    [Fact]
    public void ASimpleTabViewStartsAtTheFirstTabWheneverItIsEnabled()
    {
        using var ui = new UiTestScope();
        var holder = RectTransform.Create("TabView", ui.CanvasRect).SceneObject;
        // Kept inactive until the buttons and the listener are in place, because enabling selects
        // the first tab and raises the change event.
        holder.SetActive(false);
        var tabs = holder.AddComponent<TabView>();
        for (var i = 0; i < 3; i++)
        {
            tabs.tabButtons.Add(RectTransform.Create("B" + i, holder.Transform).SceneObject.AddComponent<Button>());
        }

        var changes = 0;
        tabs.eventToCallOnTabChange.AddListener(() => changes++);
        holder.SetActive(true);
        tabs.OnButtonClick_Tab(2);
        Assert.False(tabs.tabButtons[2].Interactable);
        Assert.True(tabs.tabButtons[0].Interactable);

        holder.SetActive(false);
        holder.SetActive(true);
        // Tab 2 was open when the view was hidden; enabling goes back to tab 0 and does not
        // restore it.
        Assert.Equal(0, tabs.currentActiveTabIndex);
        Assert.False(tabs.tabButtons[0].Interactable);
        Assert.True(tabs.tabButtons[2].Interactable);
        // One change for the first enabling, one for the tap on tab 2 and one for the second
        // enabling.
        Assert.Equal(3, changes);
    }
}
