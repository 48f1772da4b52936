Console.WriteLine("Gunstorm");
