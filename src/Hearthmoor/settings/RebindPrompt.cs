using Engine;

namespace Hearthmoor;

/// <summary>
/// The question "press the new key" over the settings page. While it is up it has every action, so the key
/// pressed works nothing else; the first key (or, for a gamepad binding, the first button) pressed after it opened
/// takes the binding's place. Escape cancels; the pointer has Clear and Cancel.
/// </summary>
public sealed class RebindPrompt : Behaviour
{
    public Label? question;
    /// <summary>The page to tell when a binding changed.</summary>
    public SettingsScreen? screen;

    [NonSerialized] string action = "";
    [NonSerialized] bool forPad;
    [NonSerialized] int openedFrame;

    /// <summary>The action asked about; empty while the prompt is down.</summary>
    public string Action => sceneObject.ActiveSelf ? action : "";
    public bool ForPad => forPad;

    public void Ask(string actionName, bool pad)
    {
        action = actionName;
        forPad = pad;
        openedFrame = Runtime.Current.frameCount;
        if (question != null)
            question.text = pad ? $"Press a gamepad button for {ControlNames.Action(actionName)}" : $"Press a key for {ControlNames.Action(actionName)}";
        sceneObject.SetActive(true);
        var actions = Runtime.Current.actions;
        actions.Claim(this, actions.Map.Actions.Select(a => a.Name));
    }

    protected override void Update()
    {
        // the press that opened the prompt is not its answer
        if (Time.frameCount <= openedFrame) return;
        var input = Runtime.Current.input;
        var key = input.PressedKey();
        if (key == Key.Escape)
        {
            Cancel();
            return;
        }
        if (!forPad && key != Key.None) Answer(map => Put(map.Find(action)?.Keys, key, map.Bind, map.Rebind));
        else if (forPad && input.PressedButton() is { } button) Answer(map => Put(map.Find(action)?.Buttons, button, map.Bind, map.Rebind));
    }

    /// <summary>Takes the action's first binding away.</summary>
    public void Clear() => Answer(map =>
    {
        var a = map.Find(action);
        if (a == null) return;
        if (forPad && a.Buttons.Count > 0) a.Buttons.RemoveAt(0);
        else if (!forPad && a.Keys.Count > 0) a.Keys.RemoveAt(0);
    });

    public void Cancel() => Close();

    /// <summary>The new binding in place of the first, or the first when there is none.</summary>
    void Put<T>(List<T>? bound, T to, Func<string, T, bool> bind, Func<string, T, T, bool> rebind)
    {
        if (bound == null) return;
        if (bound.Count == 0) bind(action, to);
        else rebind(action, bound[0], to);
    }

    void Answer(Action<ActionMap> change)
    {
        change(Runtime.Current.actions.Map);
        Close();
        Settings.SaveBindings();
        screen?.Refresh();
    }

    void Close()
    {
        Runtime.Current.actions.Unclaim(this);
        sceneObject.SetActive(false);
    }

    protected override void OnDisable() => Runtime.Current.actions.Unclaim(this);
}
