=== story
@outline The astronomer discovered a star eight years ago, and nobody has seen it since, including him. You have the eyepiece he saw it through.
@route-bonus gem 30

=== outline
[place deck night; music tender]
soren half: I'm not asleep. I'm letting my eyes get used to the dark. It takes about eleven hours.
me: What are you looking for?
soren gesture: A small gold star, low down, just there. I saw it from this deck. I told the Academy. They had a dinner.
soren sad: Then it wasn't there. They asked for the dinner back.
Item 3,770 was a brass eyepiece, thrown from a train. The docket said "with some force".

=== lines
greeting: Soren. I do stars. You're not one, but hello.
greeting: People say I'm miles away. It's much further than that.
chosen: Oh. Good. I'll wake up for that.
normal: You said "see you later". / It's later. Here I am.
normal: Most of you was made inside a star, %NAME%. It did a good job.
morning: There's only one star out, and it's showing off. Good night.
afternoon: They're all still up there, you know. Just being polite.
evening: First one's out. That's a planet, but let it have its moment.
night: Now I'm awake. This is what it looks like. It's similar.
birthday: Some light left a star the day you were born. It's arriving tonight. I booked it.
unlock: I missed a meteor. / I was looking at your ear. I'd do it again.
close: You can have half the blanket. I measured.
closer: I orbit you a bit. That isn't a figure of speech. Watch.
close: You are brighter than that star. I have not measured it, which is unlike me.
closer: I named a small star after you. It did not object.

=== chapter 1
@title Soren's Star
@preview It was there for one night. He has been looking for eight years.
@line Look up. No, that's the lamp.

=== ticket
[place deck night; music everyday]
[title Soren / Soren's Star]
me: Did you lose this?
soren half: No. I threw it in a river. Losing is when you don't know.
me: It missed. It hit a signalman's marrow.
soren sad: I thought it must have a flaw. A bubble in the glass, that looked like a star. Has it?
I had cleaned it every spring. I held it up to the lantern, so that he could see it was as clear as water.
[music mystery]
soren surprised: Oh. Then I really saw something. That's worse. I'd got quite comfortable being wrong.

=== ticket
[place library night; music mystery; sound paper]
His notebook was the tidiest thing about him. Second night, 2.14 in the morning. Gold. Eleven degrees above the horizon.
soren: It twinkled slowly. On, off, on. Then it went from side to side. I thought that was very original of it.
me: Do stars go from side to side?
soren: No. That's why there was a dinner.
* What's eleven degrees up, in daylight? [love 4 2]
  soren surprised: I don't know. I've never been there in the day. I mean I have, but I was asleep.
* How did it make you feel? [love 2 4]
  soren blush: Waved at. I didn't put that in the paper.

=== ticket
[place library dawn; music everyday; cutin map]
marisol angry: From there, on that bearing? That's not sky, you pudding, that's Mount Orrery. There's a shepherd's hut on top.
[cutin out]
soren: A mountain. It was black, and so was the rest.
kestrel: I couldn't tell you who lives there. Or that she was nine that winter, and snowed in, and waved a lamp at the train.
kestrel smile: Or that a man on the back waved both arms and danced. Or what she's reading at university, on the strength of it.
soren surprised: I did dance. I thought I was alone with the universe.

=== ticket
[place deck night; music tender; weather snow]
He'd missed it every year since by looking harder. He had bought bigger telescopes, and they saw less and less mountain.
Kestrel had happened to mention that term was over. At 2.14 we stood on the deck with no telescope at all.
[post bloom; sound chime]
High up in the black, a gold spark came on. It went from side to side.
soren smile: It's four miles away. It's the nearest star there's ever been.
* Hand him the lantern. [love 4 2]
  He swung it until his scarf came off. The star jumped up and down.
* Dance. [love 4 4]
  We both did. He dances like a deckchair in a gale. The star appeared to be laughing.

=== ticket
@still still0901
[place terminus dawn; music dawn]
soren: I've written to the Academy. "Object is a person." I think it's the best thing I've found out.
soren half: I always thought the good things were very far off, and you had to stay up. I'm checking some nearer ones.
He looked at me through the eyepiece, and then without it.
soren blush: Yes. Confirmed. I'd like to observe you for a long time. That's literal. It's also the other thing.
[still still0901; sound chime; particle sparkle]
He fell asleep on my shoulder, in full daylight. I read my ticket over his head. It said NOT FAR.
