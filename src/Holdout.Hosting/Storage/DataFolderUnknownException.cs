namespace Holdout.Hosting;

/// <summary>No user data folder can be found (no usable home folder); the program asks for one to be named instead.</summary>
public sealed class DataFolderUnknownException(string message) : Exception(message);
