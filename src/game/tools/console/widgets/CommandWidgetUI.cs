namespace Pellum.Tools;

/// <summary>The control of one widget. It builds itself when its group is first opened.</summary>
public abstract class CommandWidgetUI(CMDWidget widget) : Component
{
    public CMDWidget Widget => widget;
}

/// <summary>A control that follows its member's value, whoever changes that.</summary>
public abstract class CommandValueUI<TWidget>(TWidget widget) : CommandWidgetUI(widget)
    where TWidget : CMDValueWidget
{
    private object? lastValue = new();

    protected new TWidget Widget => (TWidget)base.Widget;

    protected abstract void Show(object? value);

    protected override void OnUpdate()
    {
        try
        {
            var value = Widget.Value;
            if (!Equals(value, lastValue))
                Show(lastValue = value);
        }
        catch (Exception failure)
        {
            CMD.Instance.LogInternalException(failure);
            this.RemoveRows();
            Enabled = false;
        }
    }
}
