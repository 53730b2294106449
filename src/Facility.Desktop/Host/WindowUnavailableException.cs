namespace Facility.Desktop.Host;

/// <summary>The display was there but no window could be made on it (the window library or its GL failed).</summary>
public sealed class WindowUnavailableException() : Exception("the window library could not create it on this display");
