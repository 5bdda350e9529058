namespace Pellum.Tools;

/// <summary>The console's input: Enter runs the line, Tab completes it, Up and Down go through the earlier ones.</summary>
public sealed class CommandLine(DeviceConsoleUI console, TextField input) : Component
{
    private int recalled;

    private static List<string> History => CMD.Instance.CommandHistory.UserInputHistory;

    protected override void OnCreate() => input.Submitted += Submit;

    protected override void OnEnable()
    {
        recalled = History.Count;
        input.Focus();
    }

    protected override void OnUpdate()
    {
        // While the console is open no key may reach the game behind it.
        if (!UiInput.IsTyping)
            input.Focus();
        if (!input.IsFocused)
            return;

        if (Input.KeyWentDown(Key.Tab))
            input.Text = CMD.Instance.AutoCompleteCommand(input.Text) ?? input.Text;
        else if (Input.KeyWentDown(Key.Up))
            Recall(recalled - 1);
        else if (Input.KeyWentDown(Key.Down))
            Recall(recalled + 1);
    }

    private void Recall(int index)
    {
        recalled = Math.Clamp(index, 0, History.Count);
        input.Text = History.ElementAtOrDefault(recalled) ?? "";
    }

    private void Submit(string line)
    {
        if (!string.IsNullOrWhiteSpace(line) && line != History.LastOrDefault())
            History.Add(line);
        Recall(History.Count);
        console.Execute(line);
    }
}
