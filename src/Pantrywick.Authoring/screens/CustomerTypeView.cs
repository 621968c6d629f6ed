/*
 * Asks for a customer type and hands the choice to the editing view it was shown for. The overload
 * of ShowView that takes an editing view has to come before a choice, since both type buttons go
 * through Add, which calls OnAddCustomer on the remembered view and does nothing more than hide
 * the panel when there is none. Cancel just hides the panel.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj.LevelEditor;

/// <summary>Chooses the kind of a new customer: a regular one, or a picky one whose items come in pairs.</summary>
public sealed class CustomerTypeView : BaseView
{
    private MainEditingView? _editing;

    public static CustomerTypeView Create(Transform parent)
    {
        var view = EditorKit.View<CustomerTypeView>("CustomerTypeView", parent, EditorKit.Ink.WithAlpha(0.7f));
        var box = EditorKit.Box("Box", view.Transform, EditorKit.Panel, new Vector2(760f, 320f), blocks: true);
        EditorKit.Label("Question", box.Transform, "Which customer?", new Vector2(680f, 70f), new Vector2(0f, 100f), 36f, alignment: TextAnchor.MiddleCenter, title: true);
        EditorKit.Button("Regular", box.Transform, "Regular", new Vector2(300f, 90f), new Vector2(-165f, 0f), view.OnButtonClick_RegularCustomer);
        EditorKit.Button("Picky", box.Transform, "Picky", new Vector2(300f, 90f), new Vector2(165f, 0f), view.OnButtonClick_PickyCustomer);
        EditorKit.Button("Cancel", box.Transform, "Cancel", new Vector2(220f, 64f), new Vector2(0f, -110f), view.HideView, EditorKit.Neutral);
        return view;
    }

    public void ShowView(MainEditingView editing)
    {
        _editing = editing;
        ShowView();
        Transform.SetAsLastSibling();
    }

    public void OnButtonClick_RegularCustomer() => Add(CustomerType.REGULAR_CUSTOMER);

    public void OnButtonClick_PickyCustomer() => Add(CustomerType.PICKY_CUSTOMER);

    private void Add(CustomerType type)
    {
        // Hidden first, so the panel is already closed when the editing view reacts to the new
        // customer.
        HideView();
        _editing?.OnAddCustomer(type);
    }
}
