Console.Error.WriteLine("Pop Voyage: the window comes with the desktop program.");
return 0;
