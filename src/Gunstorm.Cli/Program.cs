Console.WriteLine("Gunstorm CLI");
