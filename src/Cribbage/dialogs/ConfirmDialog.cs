namespace Cribbage.Dialogs;

/// <summary>A plain confirmation frame with nothing of its own.</summary>
public sealed class ConfirmDialog : TemplateDialog;
